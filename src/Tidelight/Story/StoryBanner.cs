namespace Tidelight;

/// <summary>The room that the story's screens leave for the banner ad.</summary>
internal static class StoryBanner
{
    /// <summary>How far things at the bottom rise; not at all once ads are removed.</summary>
    public static Vector2 Offset => new(0, AppLovinManager.Instance.AdsIgnore ? 0 : Constants.kAD_BANNER_HEIGHT);

    public static bool IsPrologueOrSpecial(DirectionSeqData? row) =>
        row?.TYPE is DirectionSeqData.kTYPE.Prologue or DirectionSeqData.kTYPE.DLC;
}
