using Velmora.Driver;

namespace Tidelight.Tools.Shots;

/// <summary>Saves the pictures of one shot set on one kind of device, and notes texts that had to be squeezed.</summary>
public sealed class Photographer(DriverOptions device, string folder, string set, float scale)
{
    private const float SmallestText = 22;

    /// <summary>The device to start a driver with; each has a clock of its own.</summary>
    public DriverOptions Device => device with { Clock = new DriverOptions().Clock };

    public HashSet<string> Remarks { get; } = [];

    public void Take(SceneDriver game, string name)
    {
        var file = $"{set}-{name}.png";
        game.SaveShot(Path.Combine(folder, file), scale);
        foreach (var label in game.Labels)
        {
            var layout = label.Layout;
            if (layout.Style.Size < SmallestText || !layout.Fits(label.Size))
                Remarks.Add($"{Path.GetFileName(folder)}: \"{label.PlainText}\" does not fit {label.Object} (set at {layout.Style.Size}).");
        }
        Remarks.UnionWith(game.Host.Warnings.Concat(game.Host.Errors).Select(line => $"{set}: {line}"));
    }
}
