namespace Tidelight.Tools.Content.Checks;

/// <summary>A line of a source file, at which problems can be reported.</summary>
internal sealed class Place(string file, int line, ICollection<Problem> problems)
{
    /// <summary>The path from the content folder.</summary>
    public string File => file;

    public void Report(string message) => problems.Add(new Problem(file, line, message));

    public override string ToString() => new Problem(file, line, "").Place;
}
