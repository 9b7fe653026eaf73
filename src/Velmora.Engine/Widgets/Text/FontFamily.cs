namespace Velmora.Engine.Widgets;

/// <summary>The two kinds of face that text is set in.</summary>
public enum FontFamily
{
    Sans,
    Serif,
}
