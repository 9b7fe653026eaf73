namespace Tidelight.Tools.Content.Checks;

/// <summary>A line of a source file, at which problems can be reported.</summary>
internal sealed class Place(string file, int line, ICollection<Problem> problems)
{
    /// <summary>The path from the content folder.</summary>
    public string File => file;

    public void Report(string message) => problems.Add(new Problem(file, line, message));

    /// <summary>Reports what may only follow from a problem reported elsewhere.</summary>
    public void ReportConsequence(string message) => problems.Add(new Problem(file, line, message, IsConsequence: true));

    public override string ToString() => new Problem(file, line, "").Place;
}
