namespace Velmora.Engine.Assets;

/// <summary>
/// Sounds that are read and decoded on other threads before they are played, so that the frame that plays one does not.
/// Within <see cref="Bound"/>: the oldest that nobody took makes room. Only the world's thread starts and takes them.
/// </summary>
public sealed class SoundsAhead
{
    /// <summary>The bytes of the files read ahead and not yet taken.</summary>
    public const long Bound = 8 << 20;

    private readonly LinkedList<Reading> _order = [];
    private readonly Dictionary<(AssetSource, string), LinkedListNode<Reading>> _readings = [];

    /// <summary>How many sounds are being read or wait to be taken.</summary>
    public int Count => _readings.Count;

    public long Bytes { get; private set; }

    /// <summary>Done when every sound that waits to be taken has been read, or has failed to be.</summary>
    public Task Ready => Task.WhenAll(_order.Select(reading => reading.Clip));

    internal void Start(AssetSource source, string file, long size, Func<AudioClip> read)
    {
        var key = (source, file.ToLowerInvariant());
        if (size > Bound || _readings.ContainsKey(key)) return;
        while (Bytes + size > Bound && _order.First is { } oldest) Drop(oldest);

        // Whatever fails here, the frame that plays it reads it again and reports it.
        var reading = Task.Run(() =>
        {
            try
            {
                return read();
            }
            catch (Exception)
            {
                return null;
            }
        });
        _readings[key] = _order.AddLast(new Reading(key, size, reading));
        Bytes += size;
    }

    /// <summary>The sound, if it was read ahead and is ready; one that is not yet is dropped, and read where it is asked
    /// for.</summary>
    internal AudioClip? Take(AssetSource source, string file)
    {
        if (!_readings.TryGetValue((source, file.ToLowerInvariant()), out var node)) return null;
        Drop(node);
        return node.Value.Clip is { IsCompletedSuccessfully: true, Result: { } clip } ? clip : null;
    }

    internal void Forget(AssetSource source)
    {
        for (var node = _order.First; node != null;)
        {
            var next = node.Next;
            if (node.Value.Key.Item1 == source) Drop(node);
            node = next;
        }
    }

    private void Drop(LinkedListNode<Reading> node)
    {
        _readings.Remove(node.Value.Key);
        _order.Remove(node);
        Bytes -= node.Value.Size;
    }

    private sealed record Reading((AssetSource, string) Key, long Size, Task<AudioClip?> Clip);
}
