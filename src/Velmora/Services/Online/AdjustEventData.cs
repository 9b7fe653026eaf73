namespace Velmora;

/// <summary>An attribution event that waits to be sent.</summary>
public sealed record AdjustEventData(string NAME, IReadOnlyDictionary<string, object?>? ARGS);
