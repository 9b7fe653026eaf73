namespace Velmora;

/// <summary>Where a story's pictures, videos and speaker names come from.</summary>
public static class VNTools
{
    /// <summary>The content bundles, or the built-in resources for a story that plays before they are loaded.</summary>
    public enum kRESOURCE_PATH { AseetBundle, ResourcesFolder }

    private static readonly RunValue<kRESOURCE_PATH> m_ResourcePath = new();

    public static kRESOURCE_PATH ResourcePath
    {
        get => m_ResourcePath.Value;
        set => m_ResourcePath.Value = value;
    }

    public static bool IsResourcesFolder => ResourcePath == kRESOURCE_PATH.ResourcesFolder;

    public static void Initialization() => ResourcePath = kRESOURCE_PATH.AseetBundle;

    /// <summary>An asset from the current source, or none; the bundle and the extension only count for bundles.</summary>
    public static T? Load<T>(Name bundle, string path, string extension) where T : class => IsResourcesFolder
        ? ResourceManager.Instance.LoadResource<T>(path)
        : ResourceManager.Instance.LoadBundle<T>(bundle, path, extension);

    /// <summary>A text from the table of the current source.</summary>
    public static string GetText(int code) =>
        IsResourcesFolder ? TextManager.Instance.GetLocalText(code) : TextManager.Instance.GetBundleText(code);
}
