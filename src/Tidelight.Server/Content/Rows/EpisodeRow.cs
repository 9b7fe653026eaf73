/*
 * Holds one episode's script name and conditions as parsed from JSON; Tables looks rows up by
 * Index.
 */
namespace Tidelight.Server;

/// <summary>What the rules need of a row of DIRECTION_SEQ.</summary>
internal sealed class EpisodeRow
{
    public int Index { get; set; }

    public EpisodeKind Type { get; set; }

    /// <summary>
    /// Tables appends it to STORY/ to name the script, so rows with the same file share one cached
    /// script.
    /// </summary>
    public string DirectionFile { get; set; } = "";

    public SceneInfoData SceneInfo { get; set; } = new();

    public SceneNumberData SceneNumber { get; set; } = new();

    public PayData Pay { get; set; } = new();

    public Condition[] If { get; set; } = [];

    internal sealed record Condition(int NeedType, int NeedIndex, int NeedQty)
    {
        public const int Favor = 1;
        public const int Cleared = 2;
    }
}
