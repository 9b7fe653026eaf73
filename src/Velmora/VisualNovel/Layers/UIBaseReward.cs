namespace Velmora;

/// <summary>The layer that holds up the story with a line's reward until a derived layer ends it.</summary>
public class UIBaseReward : UIBaseVNLayer
{
    protected VNRewardData? m_Data;

    public virtual void UpdateUI(VNRewardData data)
    {
        EnableDirection = true;
        m_Data = data;
        Show();
    }

    public override void FinishDirection()
    {
        if (!EnableDirection) return;
        Hide();
        EnableDirection = false;
    }

    public override void DisposeObject() => m_Data = null;
}
