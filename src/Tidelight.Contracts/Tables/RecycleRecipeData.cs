namespace Tidelight;

/// <summary>A recipe: the items that make another.</summary>
public sealed class RecycleRecipeData
{
    public int INDEX;
    public int TYPE;
    public List<RewardData> RECIPE = [];
    public int REWARD;
}
