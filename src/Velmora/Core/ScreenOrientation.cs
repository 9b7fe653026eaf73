namespace Velmora;

/// <summary>The way round that the screens were designed.</summary>
public enum ScreenOrientation
{
    Portrait,
    Landscape,
}
