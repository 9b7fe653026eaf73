using Velmora;

namespace Tidelight;

/// <summary>Presents rewards one at a time.</summary>
public sealed class UIItemPopup : SLayer
{
    public void UpdateUI(List<Item> items) => throw new NotImplementedException();

    public void UpdateUI(Item item) => throw new NotImplementedException();

    public void UpdateUI(int itemCode, int qty) => throw new NotImplementedException();
}
