using Tidelight.Server;
using Velmora;

namespace Tidelight.Driver;

/// <summary>Short ways to put an account into a state, for <see cref="GameDriver.Arrange"/>.</summary>
public static class AccountSetup
{
    // Any time but 0, which means "not yet".
    private const long LongAgo = 1;

    public static Account Holding(this Account account, kITEM item, int qty) => account.Holding((int)item, qty);

    public static Account Holding(this Account account, int itemCode, int qty)
    {
        account.Item.TryAdd(itemCode, new Item { ITEM_CODE = itemCode });
        account.Item[itemCode].QTY = qty;
        return account;
    }

    public static Account WithFavor(this Account account, kCHARACTER character, int qty)
    {
        account.Story.FAVOR.RemoveAll(favor => favor.INDEX == (int)character);
        account.Story.FAVOR.Add(new Favor { INDEX = (int)character, QTY = qty });
        return account;
    }

    public static Account Cleared(this Account account, params int[] episodes)
    {
        var cleared = account.Story.CLEAR;
        cleared.AddRange([.. episodes.Except(cleared.Select(clear => clear.INDEX)).Select(index => new Clear { INDEX = index, DT = LongAgo })]);
        return account;
    }

    /// <summary>Stands at a scene, with the prologue, main episodes and memories before it cleared.</summary>
    public static Account AtScene(this Account account, int scene)
    {
        account.Story.SCENE_NUMBER = scene;
        return account.Cleared([.. ContentFacts.Episodes
            .Where(row => row.TYPE is DirectionSeqData.kTYPE.Prologue or DirectionSeqData.kTYPE.Main or DirectionSeqData.kTYPE.Memory)
            .Where(row => row.SCENE_NUMBER.CURRENT < scene)
            .Select(row => row.INDEX)]);
    }

    /// <summary>Has read every main episode and memory, and stands where the credits leave a player.</summary>
    public static Account AfterLastEpisode(this Account account) => account.AtScene(ContentFacts.AfterLastEpisode);

    /// <summary>Has paid for an episode of the main sequence and left it at a line.</summary>
    public static Account Reading(this Account account, int episode, int line)
    {
        var scene = ContentFacts.Episodes.First(row => row.INDEX == episode).SCENE_NUMBER.CURRENT;
        account.Story.LAST_PAID_SCENE_NUMBER = scene;
        account.Story.IN_PROGRESS = new InProgress { DIRECTION_INDEX = episode, INDEX = line };
        return account.AtScene(scene);
    }

    /// <summary>Has seen the lobby's tutorial, its time sale and the review request, all long ago.</summary>
    public static Account Settled(this Account account)
    {
        account.Tutorial[(int)TutorialData.kTYPE.Lobby] = account.ShopOpenDt = account.Review = LongAgo;
        return account;
    }

    /// <summary>The episode and the line that offer a choice.</summary>
    internal static (int Episode, int Line) PlaceOfChoice(int group) => ContentFacts.Episodes
        .SelectMany(row => ReadTable<VNStoryData>($"STORY/{row.DIRECTION_FILE}")
            .Where(line => line.SELECT.GROUP_CODE == group)
            .Select(line => (row.INDEX, line.INDEX)))
        .First();

    /// <summary>A table or a script of the built content.</summary>
    public static List<T> ReadTable<T>(string name) =>
        RecordJson.Read<List<T>>(File.ReadAllText(Path.Combine(ContentFolder.Locate().Root, "bundles", "Scripts", name + ".json")));
}
