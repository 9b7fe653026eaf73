namespace Tidelight;

/// <summary>Writes the studio's name and the client's version on its label.</summary>
public sealed class VersionLabel : OneTimeSetup
{
    protected override void Apply() =>
        Object.Get<Label>()?.Text = $"Velmora · {ClientVersion.Build}";
}
