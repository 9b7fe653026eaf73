/*
 * Draws one mirrored, mostly transparent picture in two tints and counts its coloured pixels,
 * which tests the tint and the drawn area together.
 */
using Velmora.Driver;

namespace Velmora.Engine.Tests;

public sealed class LargePictureTests
{
    [Fact]
    public void Tint_follows_its_changes_and_no_ink_is_lost_with_the_transparent_margin()
    {
        const int side = 500;
        using var driver = new SceneDriver();
        var pixels = new Pixel[side * side];
        for (var y = 40; y < 100; y++) pixels.AsSpan(y * side + 300, 150).Fill(new Pixel(200, 200, 200, 255));
        var picture = new SceneObject("Figure").Add(new Picture { Texture = Texture.FromPixels(side, side, pixels) });
        picture.Transform.Scale = new Vector2(-1, 1);

        picture.Color = new Color(1, 0.5f, 0);
        // The tint multiplies each channel: 200 by (1, 0.5, 0) gives (200, 100, 0).
        Assert.Equal((new Pixel(200, 100, 0, 255), 150 * 60), Ink());
        picture.Color = new Color(0, 0.25f, 1);
        Assert.Equal((new Pixel(0, 50, 200, 255), 150 * 60), Ink());

        (Pixel, int) Ink()
        {
            // Green is the one channel above zero in both tints, so it finds the ink either way.
            var ink = driver.Capture().GetPixels().Where(pixel => pixel.G > 0).ToList();
            return (ink[0], ink.Count);
        }
    }
}
