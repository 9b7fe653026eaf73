namespace Tidelight.Desktop;

/// <summary>What the command line asks of a run.</summary>
internal sealed record PlayOptions
{
    public string DataFolder { get; init; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Tidelight");

    /// <summary>The server to play on; without one the game runs its own.</summary>
    public Uri? Server { get; init; }

    public string? Language { get; init; }

    public RendererChoice Renderer { get; init; }
}
