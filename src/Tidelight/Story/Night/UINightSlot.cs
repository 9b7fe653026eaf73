/*
 * Shows one night episode as a card and starts it when it is touched. UpdateUI must come first,
 * since it stores the row that character, price and cleared state are read from. A touch checks
 * the energy, asks for confirmation, and then either pays through the server or, for a cleared
 * episode, goes straight to the story.
 */
namespace Tidelight;

/// <summary>The card of one night episode: its character and its price.</summary>
public sealed class UINightSlot : SObject
{
    private const int kRUDO_PANEL_DEPTH = 15;
    private const int kTEXT_PRICE = 1683;
    private const int kTEXT_ASK_WITH = 1881;
    private const int kTEXT_ASK_ALONE = 1882;

    private DirectionSeqData m_Direction = null!;
    private SceneObject m_RootOfRudo = null!;
    private SceneObject m_RootOfOther = null!;
    private Label m_LabelOfName = null!;
    private Label m_LabelOfPrice = null!;
    private Transform m_RootOfCharacter = null!;
    private Panel m_Panel = null!;
    private UIBaseCharacterSlot? m_CharacterSlot;

    private int Character => m_Direction.SCENE_INFO.CHAR_CODE;

    /// <summary>
    /// Rudo's own card stands for an evening alone: it has its own root, panel depth and question.
    /// </summary>
    private bool IsAlone => Character == (int)kCHARACTER.Rudo;

    /// <summary>
    /// Read afresh at each use; a cleared episode costs nothing.
    /// </summary>
    private bool IsCleared => DataManager.Instance.IsClearStory(m_Direction.INDEX);

    public void UpdateUI(DirectionSeqData row)
    {
        m_Direction = row;
        Object.Name = $"night_{Character}";
        m_RootOfRudo.SetActive(IsAlone);
        m_RootOfOther.SetActive(!IsAlone);
        m_LabelOfName.Text = TextManager.Instance.GetBundleText(Character);
        m_LabelOfPrice.Text = IsCleared ? "0" : TextManager.Instance.GetBundleText(kTEXT_PRICE, row.PAY.NEED_QTY);

        Show();
        // The figure is taken from the pool once and reused by later updates; the pool may yield
        // none, and the card then shows without it.
        m_CharacterSlot ??= PoolManager.Instance.Pop<UIBaseCharacterSlot>(m_RootOfCharacter);
        var figure = new VNCharacterData { CODE = Character, BODY = 1, MOUTH = true };
        m_CharacterSlot?.UpdateUI(figure, IsAlone ? kRUDO_PANEL_DEPTH : m_Panel.Depth);
    }

    public void OnTouchSlot()
    {
        Sfx.Play(kSOUND.CONFIRM);
        // A cleared episode is checked against a price of 0. If the check fails, the touch ends
        // here without a question.
        if (!StoryPrice.CanPayOrShop(kITEM.Energy, IsCleared ? 0 : m_Direction.PAY.NEED_QTY)) return;

        var texts = TextManager.Instance;
        var question = IsAlone
            ? texts.GetBundleText(kTEXT_ASK_ALONE)
            : texts.GetBundleText(kTEXT_ASK_WITH, texts.GetBundleText(Character));
        PopupManager.Instance.ShowYesNoPopup(question, IsCleared ? MoveToNightStory : Pay);
    }

    public override void DisposeObject()
    {
        // The figure is given up before the card itself goes back to the pool, and the field is
        // cleared so that the card's next use takes a new one.
        m_CharacterSlot?.DisposeObject();
        m_CharacterSlot = null;
        PoolManager.Instance.Push(this);
    }

    /// <summary>
    /// The story starts only in the request's callback, after the top bar has been refreshed to
    /// show the energy left.
    /// </summary>
    private void Pay() => NetworkManager.Instance.ReqStartNightStory(m_Direction.INDEX, () =>
    {
        UITopbar.Refresh();
        MoveToNightStory();
    });

    private void MoveToNightStory() =>
        StoryManager.Instance.PlaySpecialStory(m_Direction.INDEX, () => GameManager.Instance.Pop<UINight>());
}
