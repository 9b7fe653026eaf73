namespace Velmora.Engine.Widgets;

/// <summary>A control that is pressed, released and clicked.</summary>
public sealed class Button : Control;
