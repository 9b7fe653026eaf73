/*
 * Looks the texture up again whenever the atlas or the name is set, so the two may come in either
 * order; a lookup that finds nothing leaves no texture.
 */
namespace Velmora.Engine.Widgets;

/// <summary>A picture that is chosen by name from an atlas.</summary>
public sealed class Sprite : Picture
{
    public Atlas? Atlas
    {
        get;
        set
        {
            field = value;
            Texture = value?.Find(SpriteName);
        }
    }

    public string SpriteName
    {
        get;
        set
        {
            field = value;
            Texture = Atlas?.Find(value);
            if (Atlas != null && Texture == null && value != "") Log.Warning($"The atlas {Atlas.Name} has no sprite \"{value}\".");
        }
    } = "";
}
