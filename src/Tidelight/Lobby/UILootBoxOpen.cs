using Velmora;

namespace Tidelight;

/// <summary>Opens a box.</summary>
public sealed class UILootBoxOpen : SLayer
{
    public void PlayOpenBox(int boxIndex, Item rewardData) => throw new NotImplementedException();
}
