namespace Tidelight;

/// <summary>A layer of the story.</summary>
public sealed class UIIllust : UIBaseIllust;
