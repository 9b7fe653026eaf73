/*
 * Tests the episodes of one scope for missing assets and for ways a player could get stuck, and
 * reports what it finds on the table row at fault. Run first walks the chain of scenes from scene
 * 0, then tests the rows against the set of episodes that the walk passed. It hands the script
 * lines to a callback, so the content of a script is judged elsewhere. Checks of the whole table
 * follow: size of night groups, gifts without a talk, the energy budget and unused scripts.
 */
using Velmora;
using Kind = Tidelight.DirectionSeqData.kTYPE;

namespace Tidelight.Tools.Content.Checks;

/// <summary>Checks that every episode has its script, texts and picture, and that a player can get to it.</summary>
internal sealed class EpisodeCheck(Scope scope, Scope builtIn)
{
    /// <summary>
    /// Values of VNIfData.NEED_TYPE. For a favor, NEED_INDEX holds a CHAR_CODE and NEED_QTY the
    /// amount; for an episode, NEED_INDEX holds its INDEX.
    /// </summary>
    private const int NeedsFavor = 1;
    private const int NeedsEpisode = 2;

    /// <summary>
    /// The order counts: WalkScenes, TalkFor and the rule for specials take the first row that
    /// matches.
    /// </summary>
    private readonly List<Row<DirectionSeqData>> _episodes =
        [.. scope.Table<DirectionSeqData>("DIRECTION_SEQ").By(row => row.INDEX).Values];

    private readonly List<Row<ItemData>> _gifts =
        scope.Table<ItemData>("ITEM").FindAll(row => (kITEM_TYPE)row.Value.ITEM_TYPE == kITEM_TYPE.Gift);

    private IEnumerable<DirectionSeqData> Episodes => _episodes.Select(row => row.Value);

    /// <summary>Checks the table, and hands each episode's lines to <paramref name="checkScript"/>.</summary>
    public void Run(Action<Row<DirectionSeqData>, List<Row<VNStoryData>>> checkScript)
    {
        // Walked before the loop because a row may depend on one that stands later in the table,
        // as a night does on its main episode.
        var sequence = WalkScenes();
        foreach (var row in _episodes)
        {
            var (episode, place) = row;
            scope.RequireText(place, episode.STRING_INDEX.TITLE);
            scope.RequireText(place, episode.STRING_INDEX.SUB);
            scope.RequireText(place, episode.SCENE_INFO.CHAR_CODE);
            if (episode.BG_IMAGE_NAME != "") scope.RequirePicture(place, $"Textures/BG/{episode.BG_IMAGE_NAME}");
            if (Obstacle(episode, sequence) is { } obstacle) place.Report($"Episode {episode.INDEX} can't be reached: {obstacle}.");

            // Group 0 on a main episode means that no night list follows.
            var group = episode.SCENE_INFO.GROUP;
            if (episode.TYPE == Kind.Main && group != 0 && !Episodes.Any(other => IsOfGroup(other, Kind.Night, group)))
                place.Report($"Episode {episode.INDEX} can't end: it leads to a night list, and group {group} has no night episode.");

            // An unreadable script is not called missing here, but its empty list still goes to
            // checkScript, which must cope with having no lines.
            var lines = scope.Table<VNStoryData>($"STORY/{episode.DIRECTION_FILE}");
            if (lines.Count == 0 && !scope.IsUnreadable($"STORY/{episode.DIRECTION_FILE}"))
                place.Report($"The DIRECTION_FILE script \"{episode.DIRECTION_FILE}\" is missing or empty.");
            else checkScript(row, lines);
        }

        // The count is int.MaxValue when the template can't be examined, so Skip then leaves
        // nothing to report. With 3 cards and 5 nights in a group, the fourth and fifth are
        // reported.
        var cards = Anchors.Count(builtIn, Constants.kPREFAB_UI_VN_NIGHT, "m_ArrOfTransfrom");
        var nights = _episodes.Where(row => row.Value.TYPE == Kind.Night).GroupBy(row => row.Value.SCENE_INFO.GROUP);
        foreach (var (_, place) in nights.SelectMany(group => group.Skip(cards)))
            place.Report($"The night group has more episodes than the {cards} that the night list shows.");

        foreach (var (gift, place) in _gifts.Where(gift => TalkFor(gift.Value.ITEM_CODE) == null))
            place.Report($"Gift {gift.ITEM_CODE} has no gift talk.");
        CheckEnergyBudget();
        ReportUnusedScripts();
    }

    // A player who spends nothing reads every main episode and one heroine's night, for her happy ending, on the energy that an
    // account starts with: the first level's full store.
    private void CheckEnergyBudget()
    {
        if (scope.Table<EnergyData>("ENERGY").Find(row => row.Value.LEVEL == 1) is not { Value.MAX: var start }) return;
        int Price(DirectionSeqData episode) => episode.PAY.NEED_INDEX == (int)kITEM.Energy ? episode.PAY.NEED_QTY : 0;
        var mains = _episodes.Where(row => row.Value.TYPE == Kind.Main).ToList();
        // Free nights are left out, or one of them would bring the minimum to 0. Prices 0, 5 and 8
        // give 5, and with no priced night the result is 0.
        var night = Episodes.Where(episode => episode.TYPE == Kind.Night && Price(episode) > 0).Select(Price).DefaultIfEmpty().Min();
        var cost = mains.Sum(row => Price(row.Value)) + night;
        // Equality passes: mains of 60 and a night of 5 fit a store of 65, but not one of 64.
        if (cost > start && mains.MaxBy(row => row.Value.SCENE_NUMBER.CURRENT) is { } last)
        {
            last.Place.Report($"The main episodes and the cheapest night cost {cost} energy, more than the {start} that an account starts " +
                "with (ENERGY, level 1), so a player who spends nothing can't finish the story.");
        }
    }

    private static bool IsOfGroup(DirectionSeqData episode, Kind kind, int group) =>
        episode.TYPE == kind && episode.SCENE_INFO.GROUP == group;

    // The episodes that a new player passes through. A scene is played by the first row that has its number.
    private HashSet<DirectionSeqData> WalkScenes()
    {
        var passed = new HashSet<DirectionSeqData>();
        var scene = 0;
        // Add returns false for an episode already passed, which ends the walk when NEXT leads
        // back into a loop; a NEXT without a row ends it too.
        while (Episodes.FirstOrDefault(episode => episode.SCENE_NUMBER.CURRENT == scene) is { } next && passed.Add(next))
            scene = next.SCENE_NUMBER.NEXT;
        return passed;
    }

    /// <summary>
    /// Gives null when the episode can be reached, else the reason that completes Run's message. A
    /// happy ending needs favor as its first condition, and then the first obstacle among all its
    /// conditions is given.
    /// </summary>
    private string? Obstacle(DirectionSeqData episode, HashSet<DirectionSeqData> sequence) => episode.TYPE switch
    {
        Kind.Prologue or Kind.Main or Kind.Memory =>
            sequence.Contains(episode) ? null : $"no episode leads to it as scene {episode.SCENE_NUMBER.CURRENT}",
        Kind.Night => episode.SCENE_INFO.GROUP is not 0 and var group && sequence.Any(main => IsOfGroup(main, Kind.Main, group))
            ? null
            : $"no main episode leads to group {episode.SCENE_INFO.GROUP}",
        Kind.Gift => _gifts.Exists(gift => TalkFor(gift.Value.ITEM_CODE) == episode) ? null : "it is not the first talk of a gift",
        Kind.HappyEnding => episode.IF is [{ NEED_TYPE: NeedsFavor }, ..]
            ? episode.IF.Select(Obstacle).FirstOrDefault(obstacle => obstacle != null)
            : "its first condition must be a heroine's favor",
        Kind.DLC => Episodes.First(other => other.TYPE == Kind.DLC) == episode ? null : "only the first special is opened",
        _ => $"there is no TYPE {(int)episode.TYPE}",
    };

    /// <summary>
    /// A favor of 100 is an obstacle if the character's highest MAX is 80. A needed episode just
    /// has to exist here, since its own row is tested for reachability. Other condition types give
    /// no obstacle.
    /// </summary>
    private string? Obstacle(VNIfData condition) => condition.NEED_TYPE switch
    {
        NeedsFavor when !scope.Table<FavorData>("FAVOR")
                .Exists(row => row.Value.CHAR_CODE == condition.NEED_INDEX && row.Value.MAX >= condition.NEED_QTY) =>
            $"the favor of character {condition.NEED_INDEX} never gets to {condition.NEED_QTY}",
        NeedsEpisode when Episodes.All(episode => episode.INDEX != condition.NEED_INDEX) =>
            $"there is no episode {condition.NEED_INDEX}",
        _ => null,
    };

    /// <summary>
    /// For a gift talk, PAY.NEED_INDEX is the gift's ITEM_CODE. A second talk for the same gift
    /// isn't found, so Obstacle reports it.
    /// </summary>
    private DirectionSeqData? TalkFor(int gift) =>
        Episodes.FirstOrDefault(episode => episode.TYPE == Kind.Gift && episode.PAY.NEED_INDEX == gift);

    private void ReportUnusedScripts()
    {
        var folder = Path.Combine(scope.ScriptsFolder, "STORY");
        if (!Directory.Exists(folder)) return;
        foreach (var file in SourceFolder.Visible(Directory.GetFiles(folder)))
        {
            // Reported as a consequence because a misspelled DIRECTION_FILE also leaves its script
            // unused, and ContentChecker sorts causes first.
            if (Episodes.All(episode => episode.DIRECTION_FILE != Path.GetFileNameWithoutExtension(file)))
                scope.Sources.At(file).ReportConsequence("The script can't be reached: no episode plays it.");
        }
    }
}
