namespace Tidelight.Server;

/// <summary>Where a player stands in the story, and which episodes that opens.</summary>
internal sealed class Progress(Account account, Tables tables, long now)
{
    /// <summary>The episode of the main sequence that is under way, if any.</summary>
    public EpisodeRow? Current => tables.FindEpisode(Story.IN_PROGRESS.DIRECTION_INDEX);

    private Story Story => account.Story;

    public bool IsCleared(int episode) => Story.CLEAR.Exists(clear => clear.INDEX == episode);

    public void Clear(int episode)
    {
        if (!IsCleared(episode)) Story.CLEAR.Add(new Clear { INDEX = episode, DT = now });
    }

    public bool IsOpen(EpisodeRow episode) => IsCleared(episode.Index) || episode.Type switch
    {
        EpisodeKind.Prologue or EpisodeKind.Memory => episode.SceneNumber.CURRENT <= Story.SCENE_NUMBER,
        EpisodeKind.Main => episode.SceneNumber.CURRENT <= Story.SCENE_NUMBER || FollowsWaitingMemory(episode),
        EpisodeKind.Night => account.Ledger.PaidNights.Contains(episode.Index),
        EpisodeKind.HappyEnding => episode.If.All(Holds),
        EpisodeKind.Special => account.Item.GetValueOrDefault((int)kITEM.DLC)?.QTY > 0,
        _ => false,
    };

    /// <summary>Whether the player can be reading the episode: it is open and, if it has a price, was started.</summary>
    public bool IsReadable(EpisodeRow episode) =>
        episode.Type == EpisodeKind.Main ? episode == Current || IsCleared(episode.Index) : IsOpen(episode);

    /// <summary>Moves the player forward, never back.</summary>
    public void Reach(int scene)
    {
        Story.SCENE_NUMBER = Math.Max(Story.SCENE_NUMBER, scene);

        // The client plays a memory that was passed over without starting it. Were it uncleared, leaving or finishing it
        // would send a save or a finish that names no episode, and that would land on the main episode under way.
        foreach (var memory in tables.Episodes.Where(row => row.Type == EpisodeKind.Memory))
        {
            if (memory.SceneNumber.CURRENT <= Story.SCENE_NUMBER && memory != StandingAt()) Clear(memory.Index);
        }
    }

    public int FavorOf(int character) => Story.FAVOR.Find(favor => favor.INDEX == character)?.QTY ?? 0;

    public void AddFavor(int character, int qty)
    {
        if (Array.Find(tables.Favor, row => row.CHAR_CODE == character) is not { } range) return;

        var favor = Story.FAVOR.Find(favor => favor.INDEX == character);
        if (favor == null) Story.FAVOR.Add(favor = new Favor { INDEX = character });
        favor.QTY = (int)Math.Max(range.MIN, Math.Min((long)favor.QTY + qty, range.MAX));
    }

    private EpisodeRow? StandingAt() => Array.Find(tables.Episodes, row => row.SceneNumber.CURRENT == Story.SCENE_NUMBER);

    // A memory is optional: while the player stands at one, the stage map offers the next main episode.
    private bool FollowsWaitingMemory(EpisodeRow episode) => Story.SCENE_NUMBER > 0 && episode == Array.Find(
        tables.Episodes, row => row.Type == EpisodeKind.Main && row.SceneNumber.CURRENT >= Story.SCENE_NUMBER);

    private bool Holds(EpisodeRow.Condition condition) => condition.NeedType switch
    {
        EpisodeRow.Condition.Favor => FavorOf(condition.NeedIndex) >= condition.NeedQty,
        EpisodeRow.Condition.Cleared => IsCleared(condition.NeedIndex),
        _ => true,
    };
}
