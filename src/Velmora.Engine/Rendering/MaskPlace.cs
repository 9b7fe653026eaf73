namespace Velmora.Engine.Rendering;

/// <summary>Where the picture that clips a panel lies on the device screen.</summary>
public readonly record struct MaskPlace(Texture Texture, Area Area, Matrix3x2 ToScreen);
