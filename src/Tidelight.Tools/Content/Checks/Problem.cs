namespace Tidelight.Tools.Content.Checks;

/// <summary>Something wrong in the content, with the source file (relative to the content folder) and the line of its row.</summary>
public sealed record Problem(string File, int Line, string Message)
{
    public override string ToString() => $"{File}:{Line}: {Message}";
}
