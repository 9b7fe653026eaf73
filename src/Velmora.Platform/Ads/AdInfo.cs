namespace Velmora.Platform;

/// <summary>The ad that an event is about.</summary>
public sealed record AdInfo(AdFormat Format, string Placement);
