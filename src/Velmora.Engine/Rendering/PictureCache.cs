namespace Velmora.Engine.Rendering;

/// <summary>Keeps the decoded pictures under a memory bound by dropping large ones that have long gone undrawn.</summary>
public sealed class PictureCache
{
    private const long Megabyte = 1 << 20;

    private readonly List<Texture> _decoded = [];
    private long _frame;
    private bool _isReleaseWanted;

    /// <summary>The bytes that may stay decoded; pictures that are on the screen are kept even beyond it.</summary>
    public long Bound { get; set; } = 32 * Megabyte;

    public long Bytes { get; private set; }

    /// <summary>Trims the cache to what is on the screen and a reserve of recent pictures, once the frame is drawn.</summary>
    public void ReleaseUnused() => _isReleaseWanted = true;

    internal void Use(Texture texture, bool isNew)
    {
        texture.LastUsed = _frame;
        if (!isNew || _decoded.Contains(texture)) return;
        _decoded.Add(texture);
        Bytes += texture.ByteSize;
    }

    internal void KeepAlive(Texture texture) => texture.LastUsed = _frame;

    internal void EndFrame()
    {
        var bound = _isReleaseWanted ? Bound * 2 / 3 : Bound;
        _isReleaseWanted = false;
        while (Bytes > bound && LeastWorthKeeping() is { } texture)
        {
            _decoded.Remove(texture);
            Bytes -= texture.ByteSize;
            texture.Release();
        }
        _frame++;
    }

    internal void Clear()
    {
        foreach (var texture in _decoded) texture.Release();
        _decoded.Clear();
        Bytes = 0;
    }

    // By age alone, every episode's backgrounds would push out the small sprites that each screen needs again.
    private Texture? LeastWorthKeeping() => _decoded
        .Where(texture => texture.LastUsed < _frame)
        .MaxBy(texture => Math.Sqrt(_frame - texture.LastUsed) * texture.ByteSize);
}
