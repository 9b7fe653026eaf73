namespace Velmora.Engine.Widgets;

/// <summary>What the tags in force make of a letter.</summary>
internal readonly record struct TextLook(Color Color, bool Bold, bool Italic, bool Underline, bool Strike, bool IgnoresTint);
