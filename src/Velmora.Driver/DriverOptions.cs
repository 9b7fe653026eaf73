using Microsoft.Extensions.Time.Testing;

namespace Velmora.Driver;

/// <summary>The device that a driver pretends to be.</summary>
public record DriverOptions
{
    public string Language { get; init; } = "English";

    public Vector2 ScreenSize { get; init; } = new(720, 1280);

    /// <summary>The pixels of the window that shows the screen, letterboxed; none for a window of the screen's size.</summary>
    public Vector2? WindowSize { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>A folder that outlasts the driver, for a second start; without one it makes and removes its own.</summary>
    public string? DataFolder { get; init; }

    public ContentFolder? Content { get; init; }

    /// <summary>The clock that the driver steps; give the same one to a server or a second driver.</summary>
    public FakeTimeProvider Clock { get; init; } = new(new DateTimeOffset(2027, 3, 3, 10, 0, 0, TimeSpan.Zero));
}
