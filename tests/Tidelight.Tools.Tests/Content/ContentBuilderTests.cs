/*
 * Runs the content builder over a temporary folder and checks what it writes, what it remakes and
 * what it removes. A test writes sources through the fixture, calls Build, edits or deletes a
 * source or an output, and builds again. The number that Build returns shows how much was made, so
 * 0 means that everything was up to date. Built and Pixels then read the results from the output
 * folder. The builds in a test share that folder, so their order matters.
 */
using System.IO.Compression;
using System.Text.Json.Nodes;
using SkiaSharp;
using Tidelight.Tools.Content;

namespace Tidelight.Tools.Tests.Content;

public sealed class ContentBuilderTests : IDisposable
{
    /// <summary>
    /// Covers the left pixel of the 2 by 1 picture that WriteDrawing makes. The paint is filled in
    /// by the including drawing or by the default on the svg element.
    /// </summary>
    private const string Dot = """<rect width="1" height="1" fill="{paint}"/>""";

    private readonly ContentFixture _content = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void Only_what_depends_on_a_changed_file_is_made_again()
    {
        _content.WriteDrawing("bundles/BG/_dot.svg", Dot, """default-paint="red" """);
        _content.WriteDrawing("bundles/BG/deck.svg", """<include href="_dot.svg"/>""");
        _content.WriteDrawing("bundles/BG/quay.svg");
        Build();
        // Nothing changed since the first build, so a count other than 0 would mean needless work.
        Assert.Equal(0, Build());
        var list = File.ReadAllText(Built("streaming/Android/BundleData.json"));

        // Only the included part changes. The drawing deck.svg has to be remade through its
        // include, while quay.svg must not add to the count.
        _content.Replace("bundles/BG/_dot.svg", "red", "blue");

        // The picture, its built-in copy, its bundle, the manifest and the list.
        Assert.Equal(5, Build());
        Assert.Equal(SKColors.Blue, Pixels("resources/Textures/BG/deck.png")[0]);
        Assert.NotEqual(list, File.ReadAllText(Built("streaming/Android/BundleData.json")));
    }

    [Fact]
    public void Each_inclusion_has_its_own_arguments_and_ids()
    {
        _content.WriteDrawing(
            "builtin/_dot.svg",
            """<linearGradient id="g"><stop stop-color="{paint}"/></linearGradient><rect width="1" height="1" fill="url(#g)"/>""",
            """default-paint="red" """);
        _content.WriteDrawing(
            "builtin/two.svg", """<include href="_dot.svg"/><include href="_dot.svg" paint="blue" transform="translate(1)"/>""");

        Build();

        // The first inclusion takes the default red, the second passes blue and moves one pixel
        // right. Both define the gradient id "g", so if the ids clashed, the two pixels could come
        // out the same colour.
        Assert.Equal([SKColors.Red, SKColors.Blue], Pixels("resources/two.png"));
        Assert.False(File.Exists(Built("resources/_dot.png")));
    }

    [Theory]
    [InlineData("""<include href="bad.svg"/>""", "bad.svg: the drawing includes itself")]
    [InlineData("""<include href="_gone.svg"/>""", "_gone.svg")]
    [InlineData("<g>", "bad.svg")]
    public void A_broken_drawing_is_named_and_fails_every_build_until_it_is_mended(string body, string message)
    {
        // A sound version is built first, so that the failure comes from a change to a drawing
        // that was already made.
        _content.WriteDrawing("builtin/bad.svg");
        Build();
        _content.WriteDrawing("builtin/bad.svg", body);
        _content.WriteDrawing("builtin/good.svg");

        Assert.Contains(message, Assert.Throws<ToolException>(() => Build()).Message);
        // One broken drawing doesn't keep the others from being made.
        Assert.True(File.Exists(Built("resources/good.png")));
        // Nothing was edited in between: a failed drawing must not be remembered as done.
        Assert.Throws<ToolException>(() => Build());

        _content.WriteDrawing("builtin/bad.svg");
        // Only the mended drawing is left to make, since good.svg was finished during a failing
        // build.
        Assert.Equal(1, Build());
    }

    [Fact]
    public void A_joined_table_follows_its_sections_and_refuses_a_repeated_index()
    {
        _content.WriteTable("builtin/TEXT.d/a.json", """{"INDEX":2}""");
        _content.WriteTable("builtin/TEXT.d/b.json", """{"INDEX":1}""", """{"INDEX":3}""");
        Build();
        // Rows keep the order of the files and of the rows within them, and are not sorted by
        // INDEX: 2 from a.json, then 1 and 3 from b.json.
        Assert.Equal([2, 1, 3], Indexes());

        _content.Delete("builtin/TEXT.d/a.json");
        Build();
        Assert.Equal([1, 3], Indexes());

        _content.WriteTable("builtin/TEXT.d/c.json", """{"INDEX":3}""");
        Assert.Matches(@"c\.json: INDEX 3 is already in .*b\.json", Assert.Throws<ToolException>(() => Build()).Message);

        IEnumerable<int> Indexes() =>
            JsonNode.Parse(File.ReadAllText(Built("resources/TEXT.json")))!.AsArray().Select(row => (int)row!["INDEX"]!);
    }

    [Fact]
    public void What_a_deleted_source_made_is_removed_everywhere()
    {
        _content.WriteDrawing("bundles/BG/deck.svg");
        _content.WriteDrawing("bundles/BG/quay.svg");
        Build();
        // The fixture's alsoBuiltIn names Textures/BG/deck, which is why a bundled picture has a
        // copy under resources too.
        Assert.True(File.Exists(Built("resources/Textures/BG/deck.png")));

        _content.Delete("bundles/BG/deck.svg");
        Build();

        Assert.False(File.Exists(Built("bundles/BG/deck.png")));
        Assert.False(File.Exists(Built("resources/Textures/BG/deck.png")));
        using var bundle = ZipFile.OpenRead(Built("streaming/Android/bg"));
        // The entry name is assetRoot "Root/", then the bundle's "Textures/BG/", then the file.
        // The remaining quay.svg keeps the bundle from being empty.
        Assert.Equal("Root/Textures/BG/quay.png", Assert.Single(bundle.Entries).FullName);
    }

    [Theory]
    [InlineData("", 1)]
    [InlineData("[\n{\"INDEX\":1},\n{\"INDEX\":2,\"SCRI", 3)]
    [InlineData("\u0001\u00ff garbage", 1)]
    [InlineData("[\n{\"INDEX\":1},\nnull\n]", 3)]
    [InlineData("[\n{\"INDEX\":1},\n{\"INDEX\":\"two\"}\n]", 3)]
    public void An_unreadable_table_is_named_by_file_and_line_and_not_shipped(string text, int line)
    {
        _content.WriteTable("bundles/Scripts/STORY/one.json", """{"INDEX":1}""");
        Build();
        // This is the last good output, which a failed build must leave as it is.
        var shipped = File.ReadAllText(Built("bundles/Scripts/STORY/one.json"));

        _content.Write("bundles/Scripts/STORY/one.json", text);
        var message = Assert.Throws<ToolException>(() => Build()).Message;
        Assert.StartsWith($"content/bundles/Scripts/STORY/one.json:{line}: ", message);
        Assert.DoesNotContain("LineNumber", message);
        Assert.Equal(shipped, File.ReadAllText(Built("bundles/Scripts/STORY/one.json")));
    }

    [Theory]
    [InlineData("streaming/Android/scripts")]
    [InlineData("streaming/Android/Android")]
    [InlineData("resources/Scripts/STRING_LOCAL.json")]
    public void A_damaged_output_is_made_again_as_it_was(string output)
    {
        _content.WriteTable("builtin/Scripts/STRING_LOCAL.json", """{"INDEX":1}""");
        _content.WriteTable("bundles/Scripts/SELECT.json", """{"GROUP_CODE":1}""");
        Build();
        var made = File.ReadAllBytes(Built(output));
        var list = File.ReadAllText(Built("streaming/Android/BundleData.json"));

        File.WriteAllText(Built(output), "damaged");
        Assert.True(Build() > 0);
        Assert.Equal(made, File.ReadAllBytes(Built(output)));
        // The list must match as well, so remaking a damaged file may not alter what is recorded
        // about it.
        Assert.Equal(list, File.ReadAllText(Built("streaming/Android/BundleData.json")));
        Assert.Equal(0, Build());
    }

    [Fact]
    public void A_copied_checkout_builds_on_its_own_files_only()
    {
        _content.WriteDrawing("bundles/BG/deck.svg");
        _content.WriteDrawing("bundles/BG/quay.svg");
        Build();
        var copy = Directory.CreateTempSubdirectory();
        try
        {
            // The parent of Sources holds both content and built, so the copy takes the ledger and
            // the outputs along.
            CopyFolder(Path.GetDirectoryName(_content.Sources)!, copy.FullName);
            File.Delete(Path.Combine(copy.FullName, "content/bundles/BG/deck.svg"));
            new ContentBuilder(Path.Combine(copy.FullName, "content"), Path.Combine(copy.FullName, "built")).Build();

            Assert.False(File.Exists(Path.Combine(copy.FullName, "built/resources/Textures/BG/deck.png")));
            // The deletion was made in the copy alone. If its ledger led back to the first folder,
            // these files would be the ones removed.
            Assert.True(File.Exists(Built("resources/Textures/BG/deck.png")));
            Assert.True(File.Exists(Built("bundles/BG/deck.png")));
        }
        finally
        {
            copy.Delete(recursive: true);
        }

        static void CopyFolder(string from, string to)
        {
            foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            {
                var target = Path.Combine(to, Path.GetRelativePath(from, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
                // Keeps the dates equal, so that copying alone gives no sign of a changed source.
                File.SetLastWriteTimeUtc(target, File.GetLastWriteTimeUtc(file));
            }
        }
    }

    [Fact]
    public void A_ledger_of_whole_paths_is_taken_over_without_losing_a_file()
    {
        _content.WriteDrawing("bundles/BG/deck.svg");
        Build();
        var ledger = JsonNode.Parse(File.ReadAllText(Built("ledger.json")))!.AsObject();
        var whole = new JsonObject();
        // Rewrites the keys from paths relative to the output folder to full ones. DeepClone is
        // needed because a JsonNode can have only one parent.
        foreach (var (key, entry) in ledger) whole[Path.GetFullPath(Built(key))] = entry!.DeepClone();
        File.WriteAllText(Built("ledger.json"), whole.ToJsonString());

        Build();
        Assert.True(File.Exists(Built("bundles/BG/deck.png")));
        Assert.True(File.Exists(Built("streaming/Android/bg")));
        // The first build after the rewrite has to leave a ledger that the next one accepts as
        // complete.
        Assert.Equal(0, Build());
    }

    /// <summary>
    /// Makes a new builder for each call, so no state in a builder object passes from one build to
    /// the next.
    /// </summary>
    private int Build() => new ContentBuilder(_content.Sources, _content.Built).Build();

    private string Built(string path) => Path.Combine(_content.Built, path);

    /// <summary>
    /// Gives the pixels row by row, so a picture of 2 by 1 yields the left one and then the right
    /// one.
    /// </summary>
    private SKColor[] Pixels(string path)
    {
        using var bitmap = SKBitmap.Decode(Built(path));
        return bitmap.Pixels;
    }
}
