namespace Tidelight;

/// <summary>One clue of a search: its picture in the tray once it is found, and its hint in the scene until then.</summary>
public sealed class UIInferenceItemSlot : SObject
{
    private const string kITEM_IMAGE_NAME = "item_{0}";

    private readonly CellList<UIInferenceHintSlot> m_HintSlot = new(Constants.kPREFAB_UI_VN_INFERENCE_HINT_SLOT);
    private Sprite m_SpriteOfItem = null!;
    private Sprite m_SpriteOfLight = null!;
    private VNInferenceData m_InferenceData = null!;
    private bool m_IsFind;
    private bool m_IsUseHint;

    public VNInferenceData Area => m_InferenceData;

    public int ItemCode => m_InferenceData.INDEX;

    public bool IsFind
    {
        get => m_IsFind;
        set
        {
            m_IsFind = value;
            m_SpriteOfLight.Object.SetActive(value);
            Object.SetActive(value);
            if (value) m_HintSlot[0].Hide();
        }
    }

    public bool IsUseHint
    {
        get => m_IsUseHint;
        set => m_HintSlot[0].Object.SetActive(m_IsUseHint = value);
    }

    public void UpdateUI(VNInferenceData area, Transform hintParent)
    {
        m_InferenceData = area;
        m_SpriteOfItem.SpriteName = string.Format(kITEM_IMAGE_NAME, area.INDEX);
        m_HintSlot.Add(hintParent).UpdateUI(area);
        Reset();
    }

    public void Reset() => IsFind = IsUseHint = false;

    /// <summary>Called by the clip that plays when the clue is found.</summary>
    public void EndEnimation() => m_SpriteOfLight.Object.SetActive(false);

    public override void DisposeObject()
    {
        Reset();
        m_HintSlot.Clear();
        PoolManager.Instance.Push(this);
    }
}
