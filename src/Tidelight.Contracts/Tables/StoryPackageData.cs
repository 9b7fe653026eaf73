namespace Tidelight;

/// <summary>A row of STORY_PACKAGE: what the buyer of a package gets for clearing an episode.</summary>
public sealed class StoryPackageData
{
    public int INDEX;
    public int SHOP_INDEX;
    public int DIRECTION_INDEX;
    public RewardData[] REWARD = [];
}
