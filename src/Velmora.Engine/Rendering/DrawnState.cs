namespace Velmora.Engine.Rendering;

/// <summary>Everything that decides how a widget looks in a frame; while it stays equal, the widget is not drawn again.</summary>
internal readonly record struct DrawnState(
    Widget Widget, Matrix3x2 ToPixels, Area Area, Color Tint, Area Clip, Area Bounds, MaskPlace? Mask, int Version);
