using Velmora;
using static Tidelight.DirectionSeqData;

namespace Tidelight.Driver;

/// <summary>What tests and shots need to know of the built story, read from its tables, so that an episode can be added without
/// editing them.</summary>
public static class ContentFacts
{
    private static readonly Lazy<List<DirectionSeqData>> Rows = new(() => AccountSetup.ReadTable<DirectionSeqData>("DIRECTION_SEQ"));

    public static IReadOnlyList<DirectionSeqData> Episodes => Rows.Value;

    /// <summary>The main episode that ends the sequence, whose end rolls the credits.</summary>
    public static DirectionSeqData LastMainEpisode => Rows.Value.Where(row => row.TYPE == kTYPE.Main).MaxBy(row => row.SCENE_NUMBER.CURRENT)!;

    /// <summary>The scene at which a player stands who has read every main episode.</summary>
    public static int AfterLastEpisode => LastMainEpisode.SCENE_NUMBER.NEXT;

    /// <summary>The line of the last main episode that ends the story and rolls the credits.</summary>
    public static int CreditsLine =>
        GameDriver.ScriptOf(LastMainEpisode).First(line => line.ESCAPE == VNStoryData.kESCAPE.Ending).INDEX;

    /// <summary>The episodes of a type, in the table's order.</summary>
    public static List<DirectionSeqData> OfType(kTYPE type) => [.. Rows.Value.Where(row => row.TYPE == type)];

    /// <summary>A character's episode of a type: a night, a memory or a happy ending.</summary>
    public static DirectionSeqData Of(kTYPE type, kCHARACTER character) =>
        Rows.Value.First(row => row.TYPE == type && row.SCENE_INFO.CHAR_CODE == (int)character);
}
