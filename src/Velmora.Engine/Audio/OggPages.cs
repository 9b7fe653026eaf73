using System.Buffers.Binary;

namespace Velmora.Engine.Audio;

/// <summary>
/// What an ogg file's pages tell of its sound without decoding it: the rate, from its first header, and its length, from the
/// granule position of its last page. The decoder works these out by setting up the whole stream, which cost the frame that
/// first played a music several milliseconds; here it costs a look at the first pages and the last.
/// </summary>
internal static class OggPages
{
    private const int HeaderSize = 27;

    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>Whether the file starts with the three headers of a vorbis stream, whole, and ends with a sound page of the
    /// same stream; only then are the rate and length given.</summary>
    public static bool TryRead(ReadOnlySpan<byte> file, out int rate, out long frames)
    {
        (rate, frames) = (0, 0);
        if (!TryPage(file, 0, out var first) || !TryHeaders(file, first, out rate)) return false;
        for (var at = file.Length - HeaderSize; at >= 0; at--)
        {
            if (file[at] != 'O' || !file[at..].StartsWith("OggS"u8)) continue;
            if (!TryPage(file, at, out var last) || last.Serial != first.Serial || last.End != file.Length) continue;
            frames = last.Granule;
            return frames > 0;
        }
        return false;
    }

    // The identification, comment and setup headers are the stream's first three packets, in that order. Each is known by its
    // first bytes, which must lie on the page where it starts; the packet must end within the file.
    private static bool TryHeaders(ReadOnlySpan<byte> file, Page page, out int rate)
    {
        rate = 0;
        var (packet, length) = (0, 0);
        var opening = ReadOnlySpan<byte>.Empty;
        while (true)
        {
            var body = page.Body;
            for (var segment = 0; segment < page.Segments; segment++)
            {
                var lacing = file[page.Start + HeaderSize + segment];
                if (length == 0) opening = file[body..page.End];
                (length, body) = (length + lacing, body + lacing);
                if (lacing == byte.MaxValue) continue;
                if (!IsHeader(opening[..Math.Min(length, opening.Length)], packet, ref rate)) return false;
                if (++packet == 3) return true;
                length = 0;
            }
            if (!TryPage(file, page.End, out var next) || next.Serial != page.Serial) return false;
            page = next;
        }
    }

    private static bool IsHeader(ReadOnlySpan<byte> packet, int index, ref int rate)
    {
        if (packet.Length < 7 || packet[0] != 1 + 2 * index || !packet[1..].StartsWith("vorbis"u8)) return false;
        if (index != 0) return true;
        if (packet.Length < 30 || BinaryPrimitives.ReadUInt32LittleEndian(packet[7..]) != 0 || packet[11] == 0) return false;
        rate = BinaryPrimitives.ReadInt32LittleEndian(packet[12..]);
        return rate > 0;
    }

    private static bool TryPage(ReadOnlySpan<byte> file, int start, out Page page)
    {
        page = default;
        if (start < 0 || start + HeaderSize > file.Length || !file[start..].StartsWith("OggS"u8) || file[start + 4] != 0)
            return false;
        int segments = file[start + 26], body = start + HeaderSize + segments;
        if (body > file.Length) return false;
        var size = 0;
        foreach (var lacing in file.Slice(start + HeaderSize, segments)) size += lacing;
        if (body + size > file.Length) return false;

        page = new Page(start, segments, body, body + size,
            BinaryPrimitives.ReadInt64LittleEndian(file[(start + 6)..]), BinaryPrimitives.ReadUInt32LittleEndian(file[(start + 14)..]));
        return Crc(file[start..page.End]) == BinaryPrimitives.ReadUInt32LittleEndian(file[(start + 22)..]);
    }

    // The page's checksum is taken with its own four bytes as zeros.
    private static uint Crc(ReadOnlySpan<byte> page)
    {
        var crc = 0u;
        for (var i = 0; i < page.Length; i++)
        {
            var value = i is >= 22 and < 26 ? (byte)0 : page[i];
            crc = crc << 8 ^ CrcTable[(crc >> 24) ^ value];
        }
        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (var i = 0u; i < table.Length; i++)
        {
            var crc = i << 24;
            for (var bit = 0; bit < 8; bit++) crc = (crc & 0x80000000) != 0 ? crc << 1 ^ 0x04C11DB7 : crc << 1;
            table[i] = crc;
        }
        return table;
    }

    private readonly record struct Page(int Start, int Segments, int Body, int End, long Granule, uint Serial);
}
