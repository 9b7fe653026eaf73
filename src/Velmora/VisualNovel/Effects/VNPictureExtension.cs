namespace Velmora;

/// <summary>What the story layers all do to a picture widget.</summary>
public static class VNPictureExtension
{
    /// <summary>Shows a texture at its own size; without one the widget is emptied and disabled.</summary>
    public static void ShowTexture(this Picture picture, Texture? texture)
    {
        (picture.Texture, picture.Enabled) = (texture, texture != null);
        picture.SizeToTexture();
    }

    /// <summary>Shows the picture of a name, which is only loaded when it is not the one that is there.</summary>
    public static void ShowNamed(this Picture picture, string name, string pathFormat, Func<string, Texture?> load) =>
        picture.ShowTexture(picture.Shows(name) ? picture.Texture : load(string.Format(pathFormat, name)));

    public static bool Shows(this Picture picture, string name) => picture.Texture?.Name == name;

    /// <summary>Starts decoding the picture of a name that a line yet to come will show here, unless it is the one that is there.</summary>
    public static void DecodeAhead(this Picture picture, string name, string pathFormat, Func<string, Texture?> load)
    {
        if (!string.IsNullOrEmpty(name) && !picture.Shows(name)) load(string.Format(pathFormat, name))?.DecodeAhead();
    }

    /// <summary>Starts decoding a picture of the sprite's atlas that a line yet to come will show.</summary>
    public static void DecodeAhead(this Sprite sprite, string spriteName) => sprite.Atlas?.Find(spriteName)?.DecodeAhead();

    /// <summary>Puts a material on at a strength, or takes it off at 0.</summary>
    public static void UseMaterial(this Picture picture, Material material, float strength)
    {
        material.SetFloat(material.Parameter, strength);
        picture.Material = strength > 0 ? material : null;
    }

    /// <summary>Takes back whatever effects have done to the colour, the material and the placing.</summary>
    public static void ResetLook(this Picture picture)
    {
        (picture.Material, picture.Color) = (null, Color.White);
        picture.Transform.Reset();
    }
}
