namespace Velmora;

/// <summary>The one way to an asset, from the built-in resources or from a loaded bundle.</summary>
public sealed class ResourceManager : SingletonGameObject<ResourceManager>
{
    /// <summary>The built-in asset at a path without extension, or none.</summary>
    public T? LoadResource<T>(string path) where T : class => Object.World.Assets.Load<T>(path);

    /// <summary>The asset of a loaded bundle, or none.</summary>
    public T? LoadBundle<T>(Name bundleName, string path, string extension) where T : class
    {
        var setting = AssetBundleSetting.Instance;
        if (setting.GetBundleType() == AssetBundleSetting.kBUNDLE_TYPE.None) return null;
        return BundleManager.Instance.LoadBundleObject<T>(
            bundleName.Text.ToLowerInvariant(), setting.m_BundleResourcePath + path + extension);
    }

    /// <summary>Starts reading a built-in sound on another thread, so that the <see cref="LoadResource"/> that plays it is
    /// quick.</summary>
    public void ReadResourceSoundAhead(string path) => Object.World.Assets.ReadSoundAhead(path);

    /// <summary>Starts reading a sound of a loaded bundle on another thread, so that the <see cref="LoadBundle"/> that plays it
    /// is quick.</summary>
    public void ReadBundleSoundAhead(Name bundleName, string path, string extension)
    {
        var setting = AssetBundleSetting.Instance;
        if (setting.GetBundleType() == AssetBundleSetting.kBUNDLE_TYPE.None) return;
        BundleManager.Instance.ReadSoundAhead(bundleName.Text.ToLowerInvariant(), setting.m_BundleResourcePath + path + extension);
    }

    public Atlas? LoadBundleAtlas(Name bundleName, string path, string extension = ".asset") =>
        LoadBundle<Atlas>(bundleName, path, extension);

    public string? LoadResourceJson(string path) => FromSheet(path) ?? LoadResource<TextAsset>(path)?.Text;

    public string? LoadBundleJson(Name bundleName, string path) =>
        FromSheet(path) ?? LoadBundle<TextAsset>(bundleName, path, ".json")?.Text;

    /// <summary>The text of a table's spreadsheet; the app has no spreadsheets, so it is always empty.</summary>
    public string GetGoogleSheetData(string path) => "";

    public void LoadStreamingAssetsToString(string path, Action<string>? callback)
    {
        if (callback != null) StartTask(ReadStreamingText(path, callback));
    }

    internal static IEnumerator ReadStreamingText(string path, Action<string> callback)
    {
        using var request = new WebRequest($"file://{App.StreamingFolder}/{path}").Send();
        yield return Wait.Until(() => request.IsDone);
        if (request.Error != "") Log.Warning($"{path} could not be read: {request.Error}");
        callback(request.Text);
    }

    private string? FromSheet(string path) => AssetBundleSetting.Instance.GetSheetType() switch
    {
        AssetBundleSetting.kSHEET_TYPE.Always => GetGoogleSheetData(path),
        AssetBundleSetting.kSHEET_TYPE.Possible when GetGoogleSheetData(path) is { Length: > 0 } text => text,
        _ => null,
    };
}
