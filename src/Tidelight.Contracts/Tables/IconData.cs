namespace Tidelight;

/// <summary>The icons that an episode shows on the stage map.</summary>
public sealed class IconData
{
    public int NIGHT;
    public int BATTLE;
    public int INFERENCE;
    public int BAD_ENDING;
    public int JUVI;
    public int KEZ;
    public int TAVREN;
    public int ALL_FAVOR;
}
