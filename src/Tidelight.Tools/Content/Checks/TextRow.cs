namespace Tidelight.Tools.Content.Checks;

/// <summary>A row of a text table, with all of its languages.</summary>
internal sealed record TextRow(int INDEX, Translations? SCRIPT);
