namespace Velmora.Engine.Widgets;

/// <summary>How a text is set before its tags have their say.</summary>
public readonly record struct TextStyle(FontFamily Font, float Size, bool Bold = false, float LineHeight = 1.3f, bool ReadsTags = true);
