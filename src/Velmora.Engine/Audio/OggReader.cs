using NVorbis;

namespace Velmora.Engine.Audio;

/// <summary>Decodes an ogg file a block at a time.</summary>
internal sealed class OggReader(byte[] file)
{
    private readonly float[] _block = new float[8192];
    private VorbisReader? _decoder;
    private long _first;
    private long _end;

    public Vector2 At(long frame)
    {
        // Going back starts afresh: that is exact, and only happens at a loop point or after a seek.
        if (_decoder == null || frame < _first) (_decoder, _first, _end) = (new VorbisReader(new MemoryStream(file)), 0, 0);
        var channels = _decoder.Channels;
        while (frame >= _end)
        {
            var frames = _decoder.ReadSamples(_block, 0, _block.Length - _block.Length % channels) / channels;
            if (frames == 0) return Vector2.Zero;
            (_first, _end) = (_end, _end + frames);
        }
        var index = (frame - _first) * channels;
        return new Vector2(_block[index], _block[index + channels - 1]);
    }
}
