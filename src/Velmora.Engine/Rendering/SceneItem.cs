namespace Velmora.Engine.Rendering;

/// <summary>A shown object with a widget or a collider, placed on the device screen.</summary>
/// <param name="Object">The object.</param>
/// <param name="ToScreen">From the object's space to device pixels.</param>
/// <param name="Alpha">The alpha that it inherits, without its own.</param>
/// <param name="Clip">What the panels above it leave of the screen.</param>
/// <param name="Mask">The nearest panel above it that clips by a picture.</param>
/// <param name="Order">Panel depth in the high half, place in the tree in the low half.</param>
public readonly record struct SceneItem(SceneObject Object, Matrix3x2 ToScreen, float Alpha, Area Clip, MaskPlace? Mask, long Order);
