namespace Tidelight;

/// <summary>Has the server record a line's diary page, and holds the story until the player has read it.</summary>
public sealed class UIReward : UIBaseReward
{
    public enum kNOTIFY { UpdateAdIgnore }

    private const int kTEXT_READ_DIARY_FIRST = 7018;

    private SceneObject m_RootPopup = null!;
    private Vector2 m_PrevPopupPos;

    // An interstitial is due before the diary opens.
    private bool m_IsNewReward;

    public override void Initialization()
    {
        base.Initialization();
        m_PrevPopupPos = m_RootPopup.Transform.Position;
    }

    public override void Notify(Enum value)
    {
        if (EnumExtension.Parse<kNOTIFY>(value) == kNOTIFY.UpdateAdIgnore)
            (m_RootPopup.Transform.Position, m_IsNewReward) = (m_PrevPopupPos, false);
    }

    public override void UpdateUI(VNRewardData data)
    {
        m_RootPopup.SetActive(false);
        m_RootPopup.Transform.Position = m_PrevPopupPos + StoryBanner.Offset;
        base.UpdateUI(data);
        StartTask(Obtain(data.ITEM_CODE));
    }

    public void OnTouchDiary()
    {
        Sfx.Play(kSOUND.DIARY);
        m_RootPopup.SetActive(false);
        if (m_IsNewReward) AppLovinManager.Instance.ShowInterstitial(OpenDiary);
        else OpenDiary();
    }

    public void OnTouchNonDiary()
    {
        Sfx.Play(kSOUND.CHOICE_F);
        Toast.Show(kTEXT_READ_DIARY_FIRST);
    }

    private IEnumerator Obtain(int itemCode)
    {
        yield return StoryOverlay.UntilClear();
        if (DataManager.Instance.IsObtainedReward(itemCode)) OnAnswer(false);
        else NetworkManager.Instance.ReqObtainDiary(itemCode, OnAnswer);

        // A refused page does not hold the story up; it is asked for again the next time the line is read.
        void OnAnswer(bool isNew)
        {
            m_IsNewReward = isNew;
            if (isNew) m_RootPopup.SetActive(true);
            else FinishDirection();
        }
    }

    private void OpenDiary()
    {
        GameManager.Instance.Push<UIDiary>(Constants.kPREFAB_UI_DIARY, FinishDirection);
        GameManager.Instance.GetObject<UIDiary>()?.OpenDiarySlot(m_Data!.ITEM_CODE);
    }
}
