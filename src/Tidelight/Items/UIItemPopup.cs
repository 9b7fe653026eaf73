namespace Tidelight;

/// <summary>Presents rewards one at a time, and offers to combine a set of pieces that one of them has completed.</summary>
public sealed class UIItemPopup : SLayer
{
    private const int kTEXT_CONFIRM = 1000;
    private const int kTEXT_OBTAINED = 7006;
    private const int kTEXT_COMBINE = 90101;

    private readonly Queue<Item> m_QueueOfItem = new();
    private readonly CellList<UIItemSlot> m_ItemSlot = new(Constants.kPREFAB_UI_COMMON_ITEM_SLOT);
    private Label m_LabelOfTitle = null!;
    private Transform m_TransformOfItemSlot = null!;
    private Label m_LabelOfContent = null!;
    private Label m_LabelOfButton = null!;
    private Sprite m_SpriteOfPiece = null!;
    private ClipPlayer m_Animation = null!;
    private bool m_IsCombinablePiece;

    /// <summary>Opens the popup on some rewards; nothing happens when there are none, or when it is open already.</summary>
    public static void Open(params List<Item> items)
    {
        if (items.Count > 0)
            GameManager.Instance.Push<UIItemPopup>(popup => popup.UpdateUI(items), Constants.kPREFAB_UI_COMMON_ITEM_POPUP);
    }

    public static void Open(int itemCode, int qty) => Open(new Item { ITEM_CODE = itemCode, QTY = qty });

    public void UpdateUI(List<Item> items)
    {
        items.ForEach(m_QueueOfItem.Enqueue);
        UpdateUI(m_QueueOfItem.Dequeue());
    }

    public void UpdateUI(Item item) => UpdateUI(item.ITEM_CODE, item.QTY);

    public void UpdateUI(int itemCode, int qty)
    {
        var (data, texts) = (DataManager.Instance, TextManager.Instance);
        var whole = data.HasItemPiece(itemCode) ? data.GetPieceItemData(itemCode) : null;
        var owned = whole == null ? 0 : data.GetUserItemCount(itemCode);
        m_IsCombinablePiece = whole != null && owned >= whole.PIECE;
        var isShortOfPieces = whole != null && !m_IsCombinablePiece;
        var shownCode = whole?.ITEM_CODE ?? itemCode;

        m_LabelOfTitle.Text = texts.GetBundleText(m_IsCombinablePiece ? shownCode : itemCode);
        m_LabelOfContent.Text = isShortOfPieces ? $"{owned}/{whole!.PIECE}" : texts.GetBundleText(kTEXT_OBTAINED);
        m_LabelOfButton.Text = texts.GetBundleText(m_IsCombinablePiece ? kTEXT_COMBINE : kTEXT_CONFIRM);
        m_SpriteOfPiece.Object.SetActive(isShortOfPieces);
        m_ItemSlot.Replace(m_TransformOfItemSlot).UpdateUI(shownCode, m_IsCombinablePiece ? 1 : qty);
        m_Animation.Play();

        StoryOverlay.PauseSearch();
        Sfx.Play(kSOUND.REWARD);
    }

    public void OnTouch()
    {
        Sfx.Play(kSOUND.CANCEL);
        if (m_IsCombinablePiece) OnTouchCollect();
        else OnTouchConfirm();
    }

    public override void DisposeObject()
    {
        m_ItemSlot.Clear();
        m_QueueOfItem.Clear();
        base.DisposeObject();
    }

    private void OnTouchConfirm()
    {
        if (m_QueueOfItem.TryDequeue(out var next))
        {
            UpdateUI(next);
            return;
        }

        GameManager.Instance.Pop(this);
        UITopbar.Refresh();
        StoryOverlay.ResumeSearch();
    }

    private void OnTouchCollect()
    {
        var itemCode = m_ItemSlot[0].ItemCode;

        // A combine whose answer was lost may have been done all the same, and a later answer has told so.
        var data = DataManager.Instance;
        var whole = data.GetItemData(itemCode);
        if (whole != null && data.GetUserItemCount(whole.PIECE_CODE) < whole.PIECE) Combined();
        else NetworkManager.Instance.ReqCombinePiece(itemCode, Combined);

        void Combined()
        {
            var isLast = m_QueueOfItem.Count == 0;
            OnTouchConfirm();
            if (!isLast || whole is not { FAVOR: not 0 }) return;

            // The mail box also gives pieces, over an episode or the stage map, which the memory storage cannot replace.
            if (!GameManager.Instance.IsActive<UILobby>()) return;

            GameManager.Instance.Hide<UILobby>();
            GameManager.Instance.Push<UIMemoryStorage>(
                storage => storage.OnTouchSlot(whole.CHAR_CODE), Constants.kPREFAB_UI_MEMORY_STORAGE);
        }
    }
}
