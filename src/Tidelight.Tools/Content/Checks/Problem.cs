namespace Tidelight.Tools.Content.Checks;

/// <summary>Something wrong in the content, with the source file (relative to the content folder) and the line of its row.</summary>
/// <param name="IsConsequence">It may follow from another problem, such as an episode that can't end because a line is wrong,
/// and is listed after those that are not.</param>
public sealed record Problem(string File, int Line, string Message, bool IsConsequence = false)
{
    /// <summary>The file from the checkout, and the line, as every message names a place.</summary>
    public string Place => $"content/{File}:{Line}";

    public override string ToString() => $"{Place}: {Message}";
}
