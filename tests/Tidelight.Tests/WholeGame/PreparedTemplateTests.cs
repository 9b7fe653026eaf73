/*
 * Checks that templates which a background worker reads ahead come out the same as those read on
 * demand. Prepare steps a world twice, which starts the worker, and waits for it to end; a world
 * that is not stepped reads each template when it is asked for. Outcome turns one lookup into a
 * string, either the trial build with the expanded elements or the message of the failure, so that
 * two worlds can be compared by plain equality.
 */
using Tidelight.Desktop;
using Velmora.Driver;

namespace Tidelight.Tests.WholeGame;

// From the second frame on, a worker reads, expands and looks up every template of the game. These compare what it leaves
// with what the world's thread makes by itself, in a world that never reaches that frame.
public sealed class PreparedTemplateTests
{
    private static readonly string[] Paths = [.. TemplatePaths()];

    [Fact]
    public void A_template_read_ahead_is_the_one_read_where_it_is_asked_for_and_builds_alike()
    {
        using var asked = NewGame();
        var expected = Paths.ToDictionary(path => path, path => Outcome(asked, path, out _));
        // Only reading that throws gives the prefix "fails". A template that reads but does not
        // build counts as readable here, because the worker prepares that one too.
        var readable = expected.Values.Count(outcome => !outcome.StartsWith("fails", StringComparison.Ordinal));
        using var ahead = Prepared();

        // Everything that can be read at all is read ahead, and each is taken when it is first asked for.
        Assert.Equal(readable, ahead.World.Templates.Prepared);
        // Each path is asked for just once, and that takes it out of the waiting ones, so the
        // count has to be down to zero after the loop.
        foreach (var path in Paths) Assert.Equal(expected[path], Outcome(ahead, path, out _));
        Assert.Equal(0, ahead.World.Templates.Prepared);
        // Two worlds that both fail to read everything would agree as well, so this keeps the
        // comparison from becoming empty. The division is in whole numbers: of 205 templates, 205
        // * 9 / 10 is 184, and at least 185 must be readable.
        Assert.True(readable > Paths.Length * 9 / 10, $"Only {readable} of {Paths.Length} templates can be read.");
        Assert.Empty(ahead.Host.Errors);
    }

    // A template that cannot be read is left to the world's thread; one that reads but does not build is read ahead.
    [Theory]
    [InlineData("<Panel>\n  <Box size=\"10\">\n</Panel>", "fails: Broken.xml:3: ")]
    [InlineData("<Panel>\n  <Include template=\"Prefabs/Nowhere\" />\n</Panel>", "fails: Broken.xml:2: There is no template \"Prefabs/Nowhere\".")]
    [InlineData("<Panel>\n\n  <Box style=\"nowhere\" />\n</Panel>", "fails: Broken.xml:3: There is no style \"nowhere\".")]
    [InlineData("<Panel>\n  <Box size=\"wide\" />\n</Panel>", "does not build: Broken.xml:2: ")]
    public void A_broken_template_fails_where_it_is_used_with_its_own_message(string xml, string outcome)
    {
        using var ahead = NewGame();
        // The template has to be there before Prepare starts the worker, or the worker would not
        // meet it.
        ahead.AddResource("Broken.xml", xml);
        Prepare(ahead);
        using var asked = NewGame();
        asked.AddResource("Broken.xml", xml);

        var (mine, expected) = (Outcome(ahead, "Broken", out var wasPrepared), Outcome(asked, "Broken", out _));

        Assert.StartsWith(outcome, expected);
        Assert.Equal(expected, mine);
        // Of the four cases only the last, whose message begins with "does not build", is expected
        // to come from the worker.
        Assert.Equal(!outcome.StartsWith("fails", StringComparison.Ordinal), wasPrepared);
        Assert.Empty(ahead.Host.Errors);
    }

    [Fact]
    public void A_template_changed_after_it_was_read_ahead_is_read_again()
    {
        using var game = NewGame();
        game.AddResource("Changing.xml", """<Panel><Label name="old" /></Panel>""");
        game.AddResource("Outer.xml", """<Panel><Include template="Changing" /></Panel>""");
        Prepare(game);
        // Only the inner template changes, yet the outer one holds its expanded elements, so what
        // was read ahead for both is out of date.
        game.AddResource("Changing.xml", """<Panel><Label name="new" /></Panel>""");

        Assert.Equal("new", game.World.Templates.Find("Changing")!.Root.Children[0]["name"]);
        Assert.Equal("new", game.World.Templates.Find("Outer")!.Root.Children[0].Children[0]["name"]);
    }

    // The world's thread asks for every template, last first, while the worker reads them first first: they meet midway.
    [Fact]
    public void The_worlds_thread_and_the_worker_may_read_the_same_template_at_once()
    {
        using var asked = NewGame();
        var expected = Paths.ToDictionary(path => path, path => Outcome(asked, path, out _));
        for (var round = 0; round < 3; round++)
        {
            using var game = NewGame();
            // There is no wait here, unlike in Prepare, so the lookups below can run while the
            // worker is still reading. How far the two overlap differs from run to run, hence
            // several rounds.
            game.Step(2);
            var found = Paths.Reverse().ToDictionary(path => path, path => Outcome(game, path, out _));
            // These instances are fetched before the worker is known to have ended. Comparing them
            // by reference afterwards shows that the worker did not replace a template that had
            // already been handed out.
            var kept = Paths.Where(path => !expected[path].StartsWith("fails", StringComparison.Ordinal))
                .ToDictionary(path => path, path => Find(game, path));
            AwaitPreparation(game);

            foreach (var path in Paths) Assert.Equal(expected[path], found[path]);
            foreach (var (path, template) in kept) Assert.Same(template, Find(game, path));
            Assert.Empty(game.Host.Errors);
        }
    }

    private static SceneDriver NewGame()
    {
        var game = new SceneDriver(configure: GameSetup.Configure);
        game.WaitsForBackground = false;
        return game;
    }

    private static SceneDriver Prepared()
    {
        var game = NewGame();
        Prepare(game);
        return game;
    }

    private static void Prepare(SceneDriver game)
    {
        game.Step(2);
        AwaitPreparation(game);
    }

    /// <summary>
    /// The minute is a limit and not a pause: the wait returns as soon as the worker ends, and
    /// gives false only when the time runs out.
    /// </summary>
    private static void AwaitPreparation(SceneDriver game) =>
        Assert.True(game.World.Templates.Preparation.Wait(TimeSpan.FromMinutes(1)), "The worker does not end.");

    private static Template? Find(SceneDriver game, string path)
    {
        // Two worlds can be alive in one test, so the one that is asked is made current before
        // each lookup.
        game.World.MakeCurrent();
        return game.World.Templates.Find(path);
    }

    // The expanded elements and what a trial copy finds wrong, or the message with which reading it fails.
    private static string Outcome(SceneDriver game, string path, out bool wasPrepared)
    {
        game.World.MakeCurrent();
        // Taken before the lookup, because a prepared template is recognised by the count falling
        // by exactly one: 200 before and 199 after means prepared, 200 and 200 means read on the
        // spot.
        var waiting = game.World.Templates.Prepared;
        try
        {
            var template = Find(game, path);
            wasPrepared = game.World.Templates.Prepared == waiting - 1;
            if (template == null) return "none";
            string trial;
            try
            {
                // The trial has its own catch, so that an error in building is not mistaken for
                // one in reading. Other kinds of exception pass through both and fail the test.
                template.Try();
                trial = "builds";
            }
            catch (TemplateException error)
            {
                trial = $"does not build: {error.Message}";
            }
            return $"{trial}\n{Describe(template.Root, 0)}";
        }
        catch (TemplateException error)
        {
            wasPrepared = game.World.Templates.Prepared == waiting - 1;
            return $"fails: {error.Message}";
        }
    }

    /// <summary>
    /// Writes one line for each element, its children below it and one space further in. Attributes
    /// keep their own order, so a different order counts as a difference, while the places in
    /// GivenAt are sorted and may be null.
    /// </summary>
    private static string Describe(TemplateNode node, int depth) =>
        $"{new string(' ', depth)}{node.Kind} @{node.Place}" +
        string.Concat(node.Attributes.Select(attribute => $" {attribute.Key}={attribute.Value}")) +
        string.Concat((node.GivenAt ?? new Dictionary<string, string>()).OrderBy(given => given.Key, StringComparer.Ordinal)
            .Select(given => $" [{given.Key} at {given.Value}]")) +
        "\n" + string.Concat(node.Children.Select(child => Describe(child, depth + 1)));

    /// <summary>
    /// Gives the names in the form that Find takes: relative to the resource folder, with forward
    /// slashes and without the four characters of ".xml", so "Prefabs/Some.xml" becomes
    /// "Prefabs/Some". The ordinal order is the same under every culture.
    /// </summary>
    private static IEnumerable<string> TemplatePaths()
    {
        var folder = ContentFolder.Locate().Resources;
        return Directory.EnumerateFiles(folder, "*.xml", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file).Replace(Path.DirectorySeparatorChar, '/')[..^4])
            .Order(StringComparer.Ordinal);
    }
}
