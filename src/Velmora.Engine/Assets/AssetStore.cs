namespace Velmora.Engine.Assets;

/// <summary>The built-in resources and the bundles that are loaded.</summary>
public sealed class AssetStore : IDisposable
{
    private static readonly Dictionary<Type, string[]> Extensions = new()
    {
        [typeof(Texture)] = [".png"],
        [typeof(Atlas)] = [".asset"],
        [typeof(AudioClip)] = [".ogg", ".wav"],
        [typeof(VideoClip)] = [".mp4"],
        [typeof(TextAsset)] = [".json", ".xml", ".txt"],
    };

    private readonly ResourceFolder _resources;
    private readonly Dictionary<object, Texture> _composed = [];

    internal AssetStore(ContentFolder content) => _resources = new ResourceFolder(content.Resources, Pictures, SoundsAhead);

    public PictureCache Pictures { get; } = new();

    public SoundsAhead SoundsAhead { get; } = new();

    internal List<Bundle> Bundles { get; } = [];

    /// <summary>A built-in asset by its path without extension; none when there is none.</summary>
    public T? Load<T>(string path) where T : class =>
        typeof(T) == typeof(Template) ? World.Current.Templates.Find(path) as T : Load<T>(_resources, path);

    /// <summary>Starts reading a built-in sound, by its path without extension, on another thread, for a Load that is to come.</summary>
    public void ReadSoundAhead(string path)
    {
        if (Extensions[typeof(AudioClip)].Select(extension => path + extension).FirstOrDefault(_resources.Has) is { } file)
            _resources.ReadSoundAhead(file);
    }

    /// <summary>A built-in asset or, failing that, the one at the same path in any loaded bundle.</summary>
    public T? Find<T>(string path) where T : class =>
        Load<T>(path) ?? Bundles.Select(bundle => Load<T>(bundle, bundle.Root + path)).FirstOrDefault(asset => asset != null);

    /// <summary>Raised when a built-in file has been added or replaced.</summary>
    internal event Action? ResourcesChanged;

    /// <summary>Adds or replaces a built-in file, named with its extension, for this run.</summary>
    public void AddResource(string file, byte[] bytes)
    {
        _resources.Add(file, bytes);
        ResourcesChanged?.Invoke();
    }

    /// <summary>
    /// A nameless copy of a texture with a patch blended into it, pixel by pixel, that far from its bottom left. Equal arguments
    /// give the same texture, and its pixels are cached, dropped and made again like those of a file.
    /// </summary>
    /// <param name="ground">The texture to copy.</param>
    /// <param name="patch">What falls outside the ground is left out.</param>
    /// <param name="left">The ground's column under the patch's first.</param>
    /// <param name="bottom">The ground's row under the patch's lowest.</param>
    /// <param name="blend">Gives the new pixel from the ground's, the patch's and the patch's column.</param>
    public Texture Compose(Texture ground, Texture patch, int left, int bottom, Func<Pixel, Pixel, int, Pixel> blend)
    {
        var key = (ground, patch, left, bottom, blend);
        if (!_composed.TryGetValue(key, out var texture))
            _composed[key] = texture = new Texture(ground.Width, ground.Height, Pictures, [ground, patch],
                () => ground.Patching(patch, left, bottom, blend));
        return texture;
    }

    /// <summary>Lets go of decoded pictures that nothing shows any more.</summary>
    public void ReleaseUnused() => Pictures.ReleaseUnused();

    /// <summary>Lets go of decoded pictures that nothing shows any more, and of other spare memory; for when a screen closes.</summary>
    public void HandBackMemory() => Pictures.HandBackMemory();

    public void Dispose()
    {
        foreach (var bundle in Bundles.ToList()) bundle.Unload();
        Pictures.Clear();
    }

    private static T? Load<T>(AssetSource source, string path) where T : class =>
        Extensions.GetValueOrDefault(typeof(T), [])
            .Select(extension => source.Load<T>(path + extension))
            .FirstOrDefault(asset => asset != null);
}
