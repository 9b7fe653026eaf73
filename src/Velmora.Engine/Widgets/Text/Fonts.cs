using System.Text;
using SkiaSharp;

namespace Velmora.Engine.Widgets;

/// <summary>Finds the face that has a letter: the family's Latin one, then its Korean one, then any of the system's.</summary>
internal static class Fonts
{
    private const float MeasuringSize = 100;

    private static readonly Lock Gate = new();
    private static readonly Dictionary<(FontFamily, bool, Rune), Glyph> Glyphs = [];
    private static readonly Dictionary<(string, bool), SKTypeface?> Faces = [];

    private static readonly string[][] Names =
    [
        ["Lato", "Segoe UI", "Helvetica Neue", "NanumBarunGothic", "NanumGothic"],
        ["Vollkorn", "Georgia", "NanumMyeongjo"],
    ];

    private static int s_IsWarming;

    /// <summary>
    /// Finds the faces and the Latin letters of both families on another thread, the first time that it is asked: matching
    /// the faces took the first frame that showed text several milliseconds. Whoever asks for a letter meanwhile waits at
    /// most for the one being found.
    /// </summary>
    public static void WarmUp()
    {
        if (Interlocked.Exchange(ref s_IsWarming, 1) != 0) return;
        Task.Run(() =>
        {
            foreach (var family in Enum.GetValues<FontFamily>())
            {
                foreach (var isBold in (bool[])[false, true])
                {
                    for (var letter = ' '; letter <= '~'; letter++) Find(family, isBold, new Rune(letter));
                }
            }
        });
    }

    public static Glyph Find(FontFamily family, bool isBold, Rune rune)
    {
        lock (Gate)
        {
            if (Glyphs.TryGetValue((family, isBold, rune), out var glyph)) return glyph;
            foreach (var face in Candidates(family, isBold, rune).OfType<SKTypeface>())
            {
                using var font = Open(face, MeasuringSize);
                var id = font.GetGlyph(rune.Value);
                glyph = new Glyph(face, id, font.MeasureText([id]) / MeasuringSize);
                if (id != 0) break;
            }
            return Glyphs[(family, isBold, rune)] = glyph;
        }
    }

    // Unhinted, so that a row is as wide at every window size.
    public static SKFont Open(SKTypeface face, float size) =>
        new(face, size) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true, Edging = SKFontEdging.Antialias };

    private static IEnumerable<SKTypeface?> Candidates(FontFamily family, bool isBold, Rune rune)
    {
        var style = isBold ? SKFontStyle.Bold : SKFontStyle.Normal;
        foreach (var name in Names[(int)family])
        {
            if (!Faces.TryGetValue((name, isBold), out var face))
                Faces[(name, isBold)] = face = SKFontManager.Default.MatchFamily(name, style);
            yield return face;
        }
        yield return SKFontManager.Default.MatchCharacter(null, style, ["ko"], rune.Value);
        yield return SKTypeface.Default;
    }

    /// <summary>A letter in a face, with its advance at size 1.</summary>
    public readonly record struct Glyph(SKTypeface Face, ushort Id, float Advance);
}
