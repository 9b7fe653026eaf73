using Velmora;

namespace Tidelight.Tools.Content;

/// <summary>The record that the game reads each row of a table into, so that the build can refuse a row that the game couldn't.</summary>
internal static class TableRecords
{
    private static readonly Dictionary<string, Type> ByName = new()
    {
        ["ATTENDANCE"] = typeof(AttendanceData),
        ["DIARY"] = typeof(DiaryData),
        ["DIRECTION_SEQ"] = typeof(DirectionSeqData),
        ["ENERGY"] = typeof(EnergyData),
        ["EVENT"] = typeof(EventData),
        ["FAVOR"] = typeof(FavorData),
        ["GALLERY"] = typeof(GalleryData),
        ["GAMBLE_ROULETTE"] = typeof(RouletteData),
        ["INFERENCE"] = typeof(VNInferenceData),
        ["INFERENCE_SERVER"] = typeof(InferenceServerData),
        ["INVITATION_REWARD"] = typeof(InvitationRewardData),
        ["ITEM"] = typeof(ItemData),
        ["RECYCLE_REWARD"] = typeof(RecycleRewardData),
        ["SELECT"] = typeof(VNSelectData),
        ["SHOP"] = typeof(ShopData),
        ["STORY_PACKAGE"] = typeof(StoryPackageData),
        ["TUTORIAL"] = typeof(TutorialData),
        ["VALUE"] = typeof(ValueData),
    };

    /// <summary>The record of a file under Scripts: a line of a script in STORY, else the table of that name; none for others.</summary>
    public static Type? Of(string path)
    {
        var folder = Path.GetFileName(Path.GetDirectoryName(path));
        if (folder == "STORY") return typeof(VNStoryData);
        return folder == "Scripts" ? ByName.GetValueOrDefault(Path.GetFileNameWithoutExtension(path)) : null;
    }
}
