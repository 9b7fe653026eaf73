namespace Velmora.Platform;

/// <summary>An achievement as the platform knows it.</summary>
public sealed record Achievement(string Id, double Percent, bool IsComplete);
