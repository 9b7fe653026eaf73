/*
 * Renders short films from JSON descriptions and SVG drawings in a temporary folder, and checks
 * the frames, the list of drawings read and the error messages. The rendered video is decoded
 * again with ffmpeg, which has to be installed for that test. The curve test needs no files.
 */
using System.Diagnostics;
using Tidelight.Tools.Content.Video;

namespace Tidelight.Tools.Tests.Content;

public sealed class FilmTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void Shots_overlap_by_their_fade_and_the_drawings_are_reported()
    {
        // Plain writes the drawings at once, so they exist before the film that names them is
        // rendered.
        string[] drawings = [Plain("red"), Plain("blue")];
        var film = Write("a.film", """
            {"Shots": [
              {"Seconds": 0.75, "Layers": [{"Drawing": "red.svg"}]},
              {"Seconds": 0.75, "Fade": 0.5, "Layers": [{"Drawing": "blue.svg"}]}
            ]}
            """);

        var read = FilmRenderer.Write(film, film + ".mp4");

        Assert.Equal(drawings.Order(), read.Order());
        var frames = MeanColours(film + ".mp4");
        // The shots last 0.75 + 0.75 - 0.5 = 1 second, which at 24 frames a second gives 24
        // frames.
        Assert.Equal(24, frames.Length);
        Assert.True(frames[0] is [> 240, < 15, < 15]);
        // The fade runs from 0.25 to 0.75 seconds. Frame 12 is at 0.5, half way, so red and blue
        // are about equal.
        Assert.True(frames[12] is [> 115 and < 140, < 15, > 115 and < 140]);
        Assert.True(frames[23] is [< 15, < 15, > 240]);
    }

    [Theory]
    [InlineData("{\"Shots\": [\n{\"Seconds\": 1, \"Zom\": 2, \"Layers\": []}]}", "a.film:2:")]
    [InlineData("{\"Shots\": [\n\n{\"Seconds\": 1, \"Zoom\": [], \"Layers\": []}]}", "a.film:3:")]
    [InlineData("""{"Shots": [{"Seconds": 1, "Fade": 2, "Layers": []}]}""", "its fade must fit")]
    [InlineData("""{"Shots": [{"Seconds": 1, "Layers": [{"Drawing": "gone.svg"}]}]}""", "gone.svg")]
    public void A_bad_film_says_what_is_wrong(string text, string message)
    {
        var film = Write("a.film", text);
        Assert.Contains(message, Assert.Throws<ToolException>(() => FilmRenderer.Write(film, film + ".mp4")).Message);
    }

    [Fact]
    public void A_curve_is_steady_between_two_values_and_holds_a_repeated_one()
    {
        Assert.Equal(12.5f, new Curve(10, 20).At(.25f), .001);
        // Four values make three equal stretches. At .45 the curve is 1.35 stretches along,
        // between the two 1s, so it must not yet lean towards 5.
        Assert.Equal(1, new Curve(0, 1, 1, 5).At(.45f), .001);
    }

    private string Plain(string colour) => Write($"{colour}.svg", $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="720" height="1560"><rect width="720" height="1560" fill="{colour}"/></svg>
        """);

    private string Write(string name, string text)
    {
        var path = Path.Combine(_folder.FullName, name);
        File.WriteAllText(path, text);
        return path;
    }

    private static byte[][] MeanColours(string video)
    {
        // Scales each frame to 2 by 2 pixels of 3 bytes, hence chunks of 12. The first 3 bytes are
        // the top left pixel, which is enough for drawings of one colour.
        using var decoder = Process.Start(
            "ffmpeg", ["-v", "error", "-nostdin", "-i", video, "-s", "2x2", "-pix_fmt", "rgb24", video + ".rgb"]);
        // The raw file is complete only when ffmpeg has ended.
        decoder.WaitForExit();
        return [.. File.ReadAllBytes(video + ".rgb").Chunk(12).Select(frame => frame[..3])];
    }
}
