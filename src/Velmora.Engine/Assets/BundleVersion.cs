using System.Globalization;
using System.IO.Hashing;

namespace Velmora.Engine.Assets;

/// <summary>Names the exact bytes of a bundle: its 128-bit hash and, unless it is 0, its CRC.</summary>
public readonly record struct BundleVersion(string Name, UInt128 Hash, uint Crc = 0)
{
    /// <exception cref="FormatException">The text is not 32 hexadecimal digits.</exception>
    public static UInt128 ParseHash(string text) =>
        text.Length == 32 ? UInt128.Parse(text, NumberStyles.AllowHexSpecifier) : throw new FormatException($"\"{text}\" is not a hash.");

    internal bool Matches(Stream bytes)
    {
        var (hash, crc, block) = (new XxHash128(), new Crc32(), new byte[64 << 10]);
        while (bytes.Read(block) is > 0 and var count)
        {
            hash.Append(block.AsSpan(0, count));
            if (Crc != 0) crc.Append(block.AsSpan(0, count));
        }
        return hash.GetCurrentHashAsUInt128() == Hash && (Crc == 0 || crc.GetCurrentHashAsUInt32() == Crc);
    }
}
