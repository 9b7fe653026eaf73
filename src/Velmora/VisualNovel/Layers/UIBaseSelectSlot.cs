namespace Velmora;

/// <summary>The pooled button of one choice option.</summary>
public abstract class UIBaseSelectSlot : SObject
{
    protected Label m_LabelOfText = null!;
    protected SceneObject m_RootOfPay = null!;
    protected Sprite m_SpriteOfPayIcon = null!;
    protected Label m_LabelOfPay = null!;
    protected VNSelectData? m_Data;

    /// <summary>Fills the widgets and keeps the option in <see cref="m_Data"/>.</summary>
    public abstract void UpdateUI(VNSelectData data);

    public VNSelectData? GetData() => m_Data;

    public override void DisposeObject()
    {
        m_Data = null;
        PoolManager.Instance.Push<UIBaseSelectSlot>(this);
    }
}
