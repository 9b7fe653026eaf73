/*
 * Draws one diary entry and answers a touch on it. UpdateUI checks whether the player holds the
 * entry's item and stores the answer. OnTouchSlot relies on that stored state, and either refuses
 * with a toast or hides the list and pushes the detail page. DisposeObject clears the state and
 * hands the cell to the pool, so a reused cell needs UpdateUI again.
 */
namespace Tidelight;

/// <summary>One entry in the diary's list.</summary>
public sealed class UIDiarySlot : SObject
{
    private const string kATLAS_PATH = "Atlas/Common";
    private const string kOBTAINED_IMAGE_NAME = "slot_diary_on";
    private const string kNON_OBTAINED_IMAGE_NAME = "slot_diary_off";
    private const string kNON_OBTAINED_TITLE_BBCODE = "9094AB";
    private const int kTEXT_BLANK_TITLE = 1537;
    private const int kTEXT_NUMBER = 1547;
    private const int kTEXT_NOT_WRITTEN = 7017;

    private DiaryData? m_DiaryData;
    private bool m_IsObtained;
    private Color m_ColorOfInk = Color.Black;
    private Sprite m_SpriteOfSlot = null!;
    private Sprite m_SpriteOfItem = null!;
    private Label m_LabelOfNumber = null!;
    private Label m_LabelOfTitle = null!;

    /// <summary>
    /// Gives 0 while the cell has no entry.
    /// </summary>
    public int ItemCode => m_DiaryData?.ITEM_CODE ?? 0;

    public void UpdateUI(DiaryData diaryData, int index)
    {
        var texts = TextManager.Instance;
        m_DiaryData = diaryData;
        // Read once here: an item gained later changes the cell only at the next UpdateUI.
        m_IsObtained = DataManager.Instance.GetUserItemCount(ItemCode) > 0;
        Object.Name = $"entry_{index}";
        m_LabelOfNumber.Text = texts.GetBundleText(kTEXT_NUMBER, index);
        // Loaded only while the sprite has no atlas, so further updates of the cell skip the load.
        m_SpriteOfSlot.Atlas ??= ResourceManager.Instance.LoadBundleAtlas(kBUNDLE.Atlas, kATLAS_PATH);
        m_SpriteOfSlot.SpriteName = m_IsObtained ? kOBTAINED_IMAGE_NAME : kNON_OBTAINED_IMAGE_NAME;
        m_SpriteOfItem.Enabled = m_IsObtained;
        m_SpriteOfItem.SpriteName = ItemIcon.NameOf(ItemCode);

        // The blank title brings its own colour, which any tint would darken.
        m_LabelOfTitle.Color = m_IsObtained ? m_ColorOfInk : Color.White;
        m_LabelOfTitle.Text = m_IsObtained
            ? texts.GetBundleText(diaryData.TITLE)
            : texts.GetBundleText(kTEXT_BLANK_TITLE, kNON_OBTAINED_TITLE_BBCODE);
        Show();
    }

    public void OnTouchSlot()
    {
        Sfx.Play(kSOUND.CONFIRM);
        // The pattern copies the entry into a local, so the lambda below keeps this row even if
        // the cell is cleared.
        if (!m_IsObtained || m_DiaryData is not { } entry)
        {
            Toast.Show(kTEXT_NOT_WRITTEN);
            return;
        }

        GameManager.Instance.Notify<UIDiary>(UIDiary.kNOTIFY.HideUI);
        GameManager.Instance.Push<UIDiaryDetail>(page => page.UpdateUI(entry), Constants.kPREFAB_UI_DIARY_DETAIL);
    }

    public override void DisposeObject()
    {
        (m_DiaryData, m_IsObtained) = (null, false);
        PoolManager.Instance.Push(this);
    }
}
