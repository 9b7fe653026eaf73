namespace Velmora.Engine.Assets;

/// <summary>Gets one version of a bundle: a local file where it lies, any other from the cache or by a download into it.</summary>
public sealed class BundleRequest : IDisposable
{
    private readonly World _world = World.Current;
    private readonly WebRequest _download;
    private readonly BundleVersion _version;

    public BundleRequest(string url, BundleVersion version)
    {
        (_download, _version) = (new WebRequest(url), version);
        _world.RunInBackground(FetchAsync, Finish);
    }

    public bool IsDone { get; private set; }

    public float Progress => Bundle != null ? 1 : _download.Progress;

    /// <summary>What went wrong; empty when nothing did.</summary>
    public string Error { get; private set; } = "";

    /// <summary>The loaded bundle, which stays loaded until its user unloads it.</summary>
    public Bundle? Bundle { get; private set; }

    public void Dispose() => _download.Dispose();

    private async Task<string> FetchAsync()
    {
        var cached = _world.BundleCache.PathOf(_version.Name, _version.Hash);
        if (WebRequest.LocalPath(_download.Url) is { } local) return IsSound(local) ? local : throw Mismatch();
        if (File.Exists(cached) && IsSound(cached)) return cached;

        await _download.FetchAsync();
        if (_download.Error != "") throw new IOException(_download.Error);
        if (!_version.Matches(new MemoryStream(_download.Bytes))) throw Mismatch();
        AtomicFile.Write(cached, _download.Bytes);
        return cached;
    }

    private bool IsSound(string path)
    {
        using var file = File.OpenRead(path);
        return _version.Matches(file);
    }

    private static InvalidDataException Mismatch() => new("Its bytes do not match its hash or CRC.");

    private void Finish(Task<string> fetch)
    {
        IsDone = true;
        try
        {
            Bundle = new Bundle(_world.Assets, _version.Name, fetch.GetAwaiter().GetResult());
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Error = $"The bundle \"{_version.Name}\" could not be had from {_download.Url}: {error.Message}";
        }
    }
}
