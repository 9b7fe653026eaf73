namespace Velmora;

/// <summary>The auto-play modes; the interpreter only tells None from the others.</summary>
public enum kAUTO { None, Fast, Fast2x }
