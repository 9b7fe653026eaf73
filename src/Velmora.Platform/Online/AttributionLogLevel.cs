namespace Velmora.Platform;

/// <summary>How much the attribution service logs.</summary>
public enum AttributionLogLevel { Verbose = 1, Debug, Info, Warn, Error, Assert, Suppress }
