namespace Velmora.Tests;

/// <summary>A choice button without a look.</summary>
public sealed class PlainOption : UIBaseSelectSlot
{
    public override void UpdateUI(VNSelectData data) => m_Data = data;
}
