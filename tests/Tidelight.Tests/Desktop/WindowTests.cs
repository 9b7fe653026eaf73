/*
 * Starts the real desktop program on a virtual display and judges it from outside, by its pixels,
 * saved preferences, error output and exit code. One test places the window, clicks a button and
 * waits for the effect; the other checks that impossible starts end with a reason.
 */
using Tidelight.Driver;

namespace Tidelight.Tests;

public sealed class WindowTests
{
    private const int Attempts = 100;

    [Fact]
    public void The_real_window_fits_the_display_draws_letterboxed_and_takes_a_click()
    {
        using var screen = new VirtualScreen("1000x688");
        var game = screen.StartGame("--renderer", "cpu", "--language", "English");
        var window = screen.FindWindow();
        // Half of the 720 by 1280 stage, which fits the display's height of 688.
        Assert.Contains("360x640", screen.Do($"getwindowgeometry {window}"));

        // At 1000 by 640 the game is shown at half size between two black bars, with the consent form's Accept button here.
        screen.Do($"windowmove {window} 0 0 windowsize --sync {window} 1000 640");
        const int x = 520, y = 462;
        // The picture is 360 wide, so each bar takes (1000 - 360) / 2 = 320 columns. Column 100
        // lies in the left one, and + 2 picks its blue byte.
        Assert.True(Eventually(() => screen.Grab() is var pixels && IsSeaGreen(pixels, x, y) && pixels[3 * (y * 1000 + 100) + 2] == 0));

        screen.Do($"mousemove {x} {y} click 1");

        var preferences = Path.Combine(screen.DataFolder, "preferences.json");
        // The file is checked before it is read, as the game writes it only some time after the
        // click.
        Assert.True(Eventually(() => screen.Grab() is var pixels && !IsSeaGreen(pixels, x, y) && File.Exists(preferences) &&
            new Preferences(preferences).GetString("ConfigData").Contains("\"IS_PERSONAL_AD\":true")));
        Assert.False(game.HasExited);
    }

    [Theory]
    [InlineData("--renderer cpu", "needs a display")]
    [InlineData("--server ftp://example.org", "ftp://example.org")]
    [InlineData("--renderer quill", "quill")]
    public void A_start_that_cannot_work_says_why_and_fails(string arguments, string reason)
    {
        using var screen = new VirtualScreen(size: null);
        var game = screen.StartGame(arguments.Split(' '));

        Assert.Contains(reason, game.StandardError.ReadLine());
        game.WaitForExit();
        Assert.NotEqual(0, game.ExitCode);
    }

    // Each look at the screen takes a moment of its own.
    private static bool Eventually(Func<bool> look) => Enumerable.Range(0, Attempts).Any(_ => look());

    /// <summary>
    /// Three bytes per pixel in rows of 1000. The ranges leave room for small differences in
    /// rendering.
    /// </summary>
    private static bool IsSeaGreen(byte[] pixels, int x, int y) =>
        pixels.AsSpan(3 * (y * 1000 + x), 3) is [> 30 and < 70, > 95 and < 140, > 115 and < 160];
}
