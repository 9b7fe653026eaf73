namespace Velmora.Engine.Templates;

/// <summary>A mistake in a template, with its file and line.</summary>
public sealed class TemplateException(string place, string problem) : Exception($"{place}: {problem}");
