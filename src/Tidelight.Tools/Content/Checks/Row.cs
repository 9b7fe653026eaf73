namespace Tidelight.Tools.Content.Checks;

/// <summary>A record of a table or a script, and where it is written.</summary>
internal sealed record Row<T>(T Value, Place Place);
