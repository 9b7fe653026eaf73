namespace Velmora.Engine.Rendering;

/// <summary>
/// Keeps the decoded pictures, with the copies kept of them, under a memory bound by dropping large ones that have long gone
/// undrawn.
/// </summary>
public sealed class PictureCache
{
    private const long Megabyte = 1 << 20;
    private const int LongestWaitToHandBack = 60;

    // A screen hides and shows some pictures again from one line to the next; a trim must not make it decode them anew.
    private const int RecentFrames = 30;

    // A picture decoded ahead for a line that was never shown, such as one of a choice not taken, is let go after a minute.
    private const int AwaitedFrames = 3600;

    private readonly List<Texture> _decoded = [];
    private long _frame;
    private bool _isReleaseWanted;
    private long? _handBackWantedAt;

    /// <summary>
    /// The bytes that may stay decoded, with those of the pictures' copies, such as one as the screen shows it; pictures that
    /// are on the screen are kept even beyond it.
    /// </summary>
    public long Bound { get; set; } = 44 * Megabyte;

    public long Bytes { get; private set; }

    /// <summary>How many pictures have been decoded, or waited for, in the frame that first drew them instead of ahead of it.</summary>
    public int DecodedWhenDrawn { get; internal set; }

    /// <summary>The bytes of the pictures that are being decoded on other threads.</summary>
    internal long Pending { get; set; }

    /// <summary>
    /// Trims the cache, once the frame is drawn, to the pictures that were drawn in the last half second and those decoded ahead
    /// that have not yet been drawn, however much room is left: a reserve of others would only keep the memory at the bound.
    /// </summary>
    public void ReleaseUnused() => _isReleaseWanted = true;

    /// <summary>
    /// Does what <see cref="ReleaseUnused"/> does, and then gives spare memory back to the system. That takes some milliseconds, so
    /// it waits for a frame in which nothing is drawn, or for a second at most.
    /// </summary>
    public void HandBackMemory()
    {
        _isReleaseWanted = true;
        _handBackWantedAt ??= _frame;
    }

    internal void Use(Texture texture, bool isNew)
    {
        (texture.LastUsed, texture.IsAwaited) = (_frame, false);
        if (!isNew || _decoded.Contains(texture)) return;
        _decoded.Add(texture);
        Bytes += texture.KeptBytes;
    }

    internal void KeepAlive(Texture texture) => texture.LastUsed = _frame;

    /// <summary>Counts a change in the bytes of the copies that a decoded picture keeps.</summary>
    internal void Resize(Texture texture, long change)
    {
        if (_decoded.Contains(texture)) Bytes += change;
    }

    /// <summary>Whether a picture can be decoded ahead without pushing out any that a trim would keep.</summary>
    internal bool HasRoomFor(Texture texture) =>
        _decoded.Where(IsSpared).Sum(kept => kept.KeptBytes) + Pending + texture.BytesToDecode <= Bound;

    /// <summary>Spares a decoded picture from trims until it is drawn again.</summary>
    internal void Await(Texture texture)
    {
        if (_decoded.Contains(texture)) texture.IsAwaited = true;
    }

    /// <summary>Takes in a picture that was decoded before it is drawn.</summary>
    internal void Adopt(Texture texture)
    {
        Use(texture, isNew: true);
        texture.IsAwaited = true;
    }

    /// <summary>Trims the cache after a frame, and tells whether the time has come to hand spare memory back.</summary>
    internal bool EndFrame(bool isAtRest)
    {
        var (bound, isTrim) = _isReleaseWanted ? (0, true) : (Bound, false);
        _isReleaseWanted = false;
        while (Bytes > bound && LeastWorthKeeping(isTrim) is { } texture)
        {
            _decoded.Remove(texture);
            Bytes -= texture.KeptBytes;
            texture.Release();
        }
        _frame++;
        if (_handBackWantedAt is not { } wanted || (!isAtRest && _frame - wanted < LongestWaitToHandBack)) return false;
        _handBackWantedAt = null;
        return true;
    }

    internal void Clear()
    {
        foreach (var texture in _decoded) texture.Release();
        _decoded.Clear();
        Bytes = 0;
    }

    // By age alone, every episode's backgrounds would push out the small sprites that each screen needs again.
    private Texture? LeastWorthKeeping(bool isTrim) => _decoded
        .Where(texture => isTrim ? !IsSpared(texture) : texture.LastUsed < _frame)
        .MaxBy(texture => Math.Sqrt(_frame - texture.LastUsed) * texture.KeptBytes);

    private bool IsSpared(Texture texture) =>
        _frame - texture.LastUsed <= (texture.IsAwaited ? AwaitedFrames : RecentFrames);
}
