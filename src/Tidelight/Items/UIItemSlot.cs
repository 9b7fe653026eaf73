using Velmora;

namespace Tidelight;

/// <summary>A pooled item cell.</summary>
public sealed class UIItemSlot : SObject
{
    public bool IsSelect { get; set; }

    public bool IsDeactive { get; set; }

    public int ItemCode { get; private set; }

    public int ItemQty { get; set; }

    public void UpdateUI(int itemCode, int itemQty, bool isActiveSelect = false, bool isDeactive = false, UIItemInfoPopup.kTYPE type = UIItemInfoPopup.kTYPE.Item) => throw new NotImplementedException();

    public void UpdateLastAttendanceReward() => throw new NotImplementedException();

    public void UpdateBG(bool isEnable) => throw new NotImplementedException();

    public void UpdateCollider(float width, float height) => throw new NotImplementedException();

    public override void DisposeObject() => throw new NotImplementedException();
}
