namespace Velmora.Engine.Rendering;

/// <summary>
/// Pixels made from a decoded picture and kept beside it, such as the picture in a tint or as the screen shows it. They count
/// within the picture cache's bound with the picture's own (<see cref="Texture.Track"/>), and are let go with them.
/// </summary>
internal interface IPictureCopy
{
    /// <summary>The bytes of the pixels that are kept; none once they are let go.</summary>
    long ByteSize { get; }

    /// <summary>Lets go of the pixels, which are made again from the picture when they are next needed.</summary>
    void Drop();
}
