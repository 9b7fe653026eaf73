/*
 * Renders a film by drawing one frame at a time into a single reused bitmap and piping its raw
 * pixels to the encoder. For each frame, Write draws the shots that are running at that time, and
 * each shot draws its visible layers. Rendered pictures are cached across frames until Dispose
 * frees them, while the files they came from are gathered for the caller.
 */
using SkiaSharp;

namespace Tidelight.Tools.Content.Video;

/// <summary>Draws a film frame by frame into an H.264 file.</summary>
public sealed class FilmRenderer : IDisposable
{
    /// <summary>
    /// The frame keeps the shape of the 720 by 1560 design view, at .75 pixels per unit. The
    /// yuv420p output halves the colour planes, so both sides must stay even.
    /// </summary>
    private const int Width = 540;
    private const int Height = 1170;
    private const int FramesPerSecond = 24;
    private const float PixelsPerUnit = Width / 720f;

    private static readonly string[] Input =
        ["-f", "rawvideo", "-pix_fmt", "bgra", "-s", $"{Width}x{Height}", "-r", $"{FramesPerSecond}"];

    private static readonly string[] Codec =
    [
        "-c:v", "libx264", "-preset", "veryfast", "-crf", "19", "-pix_fmt", "yuv420p", "-colorspace", "smpte170m",
        "-movflags", "+faststart",
    ];

    private readonly string _folder;
    private readonly HashSet<string> _read = [];
    private readonly Dictionary<Layer, (SKImage Image, float Density)> _pictures = [];

    private FilmRenderer(string folder) => _folder = folder;

    /// <summary>Builds the video and names the drawings that it read.</summary>
    public static IEnumerable<string> Write(string source, string output)
    {
        var timeline = Film.Load(source).Timeline().ToList();
        // Shots of 4 and 3 seconds with a fade of 1 between them start at 0 and 3 and end at 6,
        // which makes 144 frames.
        var frames = (int)MathF.Round((timeline[^1].Start + timeline[^1].Shot.Seconds) * FramesPerSecond);
        using var renderer = new FilmRenderer(Path.GetDirectoryName(source)!);
        using var frame = new SKBitmap(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(frame);
        Encoder.Run(Input, Codec, output, pipe =>
        {
            for (var i = 0; i < frames; i++)
            {
                var time = (float)i / FramesPerSecond;
                canvas.Clear(SKColors.Black);
                foreach (var (shot, start) in timeline)
                {
                    if (time >= start && time < start + shot.Seconds) renderer.Draw(canvas, shot, time - start);
                }
                // The bytes must agree with Input: 540 * 1170 pixels of 4 bytes, or 2,527,200 per
                // frame.
                pipe.Write(frame.GetPixelSpan());
            }
        });
        return renderer._read;
    }

    public void Dispose()
    {
        foreach (var (image, _) in _pictures.Values) image.Dispose();
    }

    private void Draw(SKCanvas canvas, Shot shot, float time)
    {
        using var fade = new SKPaint { ColorF = SKColorF.Empty.WithAlpha(time < shot.Fade ? time / shot.Fade : 1) };
        // The layer fades the shot as one picture; fading its drawings one by one would let those
        // beneath show through.
        var saved = time < shot.Fade ? canvas.SaveLayer(fade) : canvas.Save();
        var progress = time / shot.Seconds;
        // The last transform applies first: a point is taken relative to the camera, scaled, then
        // centred. At zoom 2, a point 100 units right of the camera lands at 270 + 100 * .75 * 2 =
        // 420.
        canvas.Translate(Width / 2f, Height / 2f);
        canvas.Scale(PixelsPerUnit * shot.Zoom.At(progress));
        canvas.Translate(-shot.X.At(progress), -shot.Y.At(progress));
        foreach (var layer in shot.Layers.Where(layer => layer.Opacity.At(progress) > 0)) Draw(canvas, shot, layer, progress);
        canvas.RestoreToCount(saved);
    }

    private void Draw(SKCanvas canvas, Shot shot, Layer layer, float progress)
    {
        var (image, density) = Picture(shot, layer);
        using var paint = new SKPaint
        {
            ColorF = SKColorF.Empty.WithAlpha(layer.Opacity.At(progress)),
            BlendMode = layer.Glow ? SKBlendMode.Screen : SKBlendMode.SrcOver,
        };
        var scale = layer.Scale.At(progress);
        canvas.Save();
        // Read from the bottom up: image pixels become design units, the pivot moves to the
        // origin, and scale and turn act about it before it lands on X and Y.
        canvas.Translate(layer.X.At(progress), layer.Y.At(progress));
        canvas.RotateDegrees(layer.Turn.At(progress));
        canvas.Scale(scale * layer.Stretch.At(progress), scale);
        canvas.Translate(-layer.PivotX, -layer.PivotY);
        canvas.Scale(1 / density);
        canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear), paint);
        canvas.Restore();
    }

    // Each drawing is rendered once, as large as the shot ever shows it; light is soft and can be enlarged.
    private (SKImage Image, float Density) Picture(Shot shot, Layer layer)
    {
        if (_pictures.TryGetValue(layer, out var picture)) return picture;
        var drawing = Drawing.Load(Path.Combine(_folder, layer.Drawing));
        _read.UnionWith(drawing.Files);
        // Zoom 2 and scale 1 need .75 * 2 * 1 = 1.5 pixels per unit; a glowing layer stops at 1. A
        // curve never rises above its largest number, so Max covers the whole shot.
        var density = Math.Clamp(PixelsPerUnit * shot.Zoom.Max * layer.Scale.Max, .25f, layer.Glow ? 1 : 2);
        return _pictures[layer] = (drawing.Render(density), density);
    }
}
