/*
 * Renders each drawing at the given scale, places the pictures from left to right in rows, and
 * saves them as one PNG on a dark background. Places are worked out first, because the sheet's
 * size follows from them.
 */
using SkiaSharp;

namespace Tidelight.Tools.Content;

/// <summary>Lays drawings out in rows on one picture, for looking at while they are being made.</summary>
public static class ContactSheet
{
    private const int MaxWidth = 2000;
    private const int Gap = 8;

    public static void Write(IEnumerable<string> sources, float scale, string output)
    {
        var placed = new List<(SKImage Image, SKRectI Place)>();
        int x = 0, y = 0, bottom = 0;
        foreach (var image in sources.Select(source => Drawing.Load(source).Render(scale)))
        {
            // With widths 900, 900 and 300, the third would end at 2116 and starts a new row below
            // the tallest picture so far. A picture wider than MaxWidth stays at x = 0 and widens
            // the sheet.
            if (x > 0 && x + image.Width > MaxWidth) (x, y) = (0, bottom + Gap);
            placed.Add((image, SKRectI.Create(x, y, image.Width, image.Height)));
            x += image.Width + Gap;
            bottom = Math.Max(bottom, y + image.Height);
        }

        using var surface = SKSurface.Create(new SKImageInfo(placed.Max(item => item.Place.Right), bottom));
        surface.Canvas.Clear(new SKColor(0x1B, 0x2F, 0x4B));
        foreach (var (image, place) in placed) surface.Canvas.DrawImage(image, place, SKSamplingOptions.Default);
        using var sheet = surface.Snapshot();
        Drawing.SavePng(sheet, output);
    }
}
