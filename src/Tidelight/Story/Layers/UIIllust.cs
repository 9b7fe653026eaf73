namespace Tidelight;

/// <summary>The story's illustration layer, which adds comic panels and clears the screen's controls for videos.</summary>
public sealed class UIIllust : UIBaseIllust
{
    /// <summary>The effect codes that this layer adds to the base layer's.</summary>
    public enum kEFFECT
    {
        Appear3Step = 19,
        Comics = 20,
        RightComics = 21,
        GunHand = 23,
        KeepTriLeft = 24,
        KeepTriRight = 25,
        GunHandSpread = 26,
    }

    private bool m_IsAutoDirection;

    /// <summary>Whether the current step may not be cut by a tap.</summary>
    public bool IsAutoDirection() => m_IsAutoDirection;

    public override void UpdateUI(List<VNIllustData> list, Action? endCallback)
    {
        var hasOwnCodesOnly = list.Count > 0 && !list.Exists(item => Enum.IsDefined(item.EFFECT));
        if (hasOwnCodesOnly || HasVideo) DisposeObject();
        m_IsAutoDirection = list.Exists(item => item.TYPE == VNIllustData.kTYPE.Video);
        if (m_IsAutoDirection)
        {
            GameManager.Instance.Notify<UIStoryOption>(UIStoryOption.kNOTIFY.HideDiary);
            GameManager.Instance.Hide<UIStoryShadow>();
        }
        if (!hasOwnCodesOnly)
        {
            base.UpdateUI(list, endCallback);
            return;
        }
        m_IsAutoDirection |= (kEFFECT)list[0].EFFECT == kEFFECT.Appear3Step;
        Present(list, endCallback, (slot, item, place) => ((UIIllustSlot)slot).UpdateUI(item, place));
    }

    public override void FinishDirection()
    {
        if (!m_IsAutoDirection) base.FinishDirection();
    }

    public override void DisposeObject()
    {
        if (HasVideo)
        {
            GameManager.Instance.Notify<UIStoryOption>(UIStoryOption.kNOTIFY.ShowDiary);
            GameManager.Instance.Show<UIStoryShadow>();
        }
        base.DisposeObject();
    }
}
