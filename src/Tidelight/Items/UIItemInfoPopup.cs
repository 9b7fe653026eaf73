using Velmora;

namespace Tidelight;

/// <summary>The tooltip of an item cell.</summary>
public sealed class UIItemInfoPopup : SLayer
{
    public enum kTYPE { Item, Shop }

    public void UpdateUI(kTYPE type, int itemCode, bool isBoxItem) => throw new NotImplementedException();
}
