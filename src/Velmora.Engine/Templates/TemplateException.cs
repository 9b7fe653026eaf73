namespace Velmora.Engine.Templates;

/// <summary>A mistake in a template, with its file and line.</summary>
public sealed class TemplateException(string place, string problem) : Exception($"{place}: {problem}")
{
    /// <summary>The file and the line, with a colon between them.</summary>
    public string Place { get; } = place;

    public string Problem { get; } = problem;
}
