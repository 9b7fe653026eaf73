namespace Velmora;

/// <summary>An app event that waits to be sent to the social network.</summary>
public sealed record FacebookLogData(string NAME, float VALUE, IReadOnlyDictionary<string, object?>? PARAMS);
