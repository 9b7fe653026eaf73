namespace Velmora.Engine.Rendering;

/// <summary>One pixel of a readable texture, not premultiplied.</summary>
public readonly record struct Pixel(byte R, byte G, byte B, byte A);
