using Tidelight.Driver;
using Velmora.Driver;

namespace Tidelight.Tests;

public sealed class ReaderTests
{
    // Each seed reads in one of these, in a window of one of these sizes, the first being the screen's own.
    private static readonly string[] Languages = ["Korean", "English", "Spanish"];
    private static readonly Vector2?[] Windows = [null, new(1000, 640), new(1080, 1920)];

    /// <summary>Two seeds; TIDELIGHT_READER_SEEDS asks for a longer search, from TIDELIGHT_READER_FIRST on.</summary>
    public static TheoryData<int> Seeds => [.. Enumerable.Range(
        int.TryParse(Environment.GetEnvironmentVariable("TIDELIGHT_READER_FIRST"), out var first) ? first : 0,
        int.TryParse(Environment.GetEnvironmentVariable("TIDELIGHT_READER_SEEDS"), out var count) ? count : 2)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_reader_at_a_persons_pace_gets_every_line_in_order_and_the_answer_tapped(int seed)
    {
        var options = new DriverOptions
        {
            Seed = seed,
            Language = Languages[seed % Languages.Length],
            WindowSize = Windows[seed / Languages.Length % Windows.Length],
        };
        using var game = GameDriver.Start(options);
        game.Pace = new Random(seed);
        var watch = new ReadingWatch(game);

        game.PlayWholeGame();

        Assert.Empty(watch.Faults);
        Assert.InRange(watch.LinesSeen, 300, int.MaxValue);
    }
}
