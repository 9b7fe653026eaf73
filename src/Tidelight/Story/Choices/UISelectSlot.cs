/*
 * Draws one option of a choice and carries the player's pick through to the next story step.
 * UpdateUI sorts the option by its price and notes whether that price is still new. OnTouch holds
 * the countdown and sends the pick by way of a video, a payment check or directly; an accepted
 * answer reaches MoveIndex, which stops the countdown and moves the story on. UISelect calls
 * FitToScreen once its buttons are filled, and OnTouch itself when the time runs out.
 */
namespace Tidelight;

/// <summary>The button of one option: it shows the price, has the server confirm the pick and moves the story on.</summary>
public sealed class UISelectSlot : UIBaseSelectSlot
{
    /// <summary>The number in the name of the button's background.</summary>
    public enum kTYPE { Normal, Energy, Ad, Orange, Diamond }

    private const string kITEM_IMAGE_NAME = "item_{0}";
    private const string kSELECT_BG_IMAGE_NAME = "select_{0}";
    private const string kCHECK_BOX_ON_IMAGE_NAME = "check_box_on";
    private const string kCHECK_BOX_OFF_IMAGE_NAME = "check_box_off";
    private const string kBUNDLE_ITEM_ATLAS_PATH = "Atlas/Item";
    private const int kLABEL_WIDTH = 550;
    private const int kTEXT_OWNED = 1815;
    private const int kTEXT_NEEDED = 1816;
    private const int kTEXT_ASK_VIDEO = 7054;

    // From the button's place in the cascade to its left edge, and from the screen's middle to the margins.
    private const float kLEFT_EDGE = -370;
    /// <summary>
    /// A button can be at most twice this wide, 680.
    /// </summary>
    private const float kMARGIN = 340;

    private static readonly Vector2 kDEFAULT_ICON_SIZE = new(100);
    private static readonly Vector2 kDIAMOND_ICON_SIZE = new(90);

    private Sprite m_SpriteOfSelectBG = null!;
    private SceneObject m_RootOfObject = null!;
    private SceneObject m_RootOfAd = null!;
    private Sprite m_SpriteOfObjectIcon = null!;
    private Sprite m_SpriteOfObjectObtained = null!;
    private Label m_LabelOfObjectObtained = null!;
    /// <summary>
    /// True when the option has a price that DataManager reports as new; only then is the price
    /// checked, tracked and followed by UIFavor.
    /// </summary>
    private bool m_IsNewPaySelect;
    private bool m_IsNightStory;
    private bool m_IsDLCStory;

    public override void UpdateUI(VNSelectData data)
    {
        m_Data = data;
        var episode = StoryManager.Instance.GetCurrentDirection()?.TYPE;
        (m_IsNightStory, m_IsDLCStory) = (episode == DirectionSeqData.kTYPE.Night, episode == DirectionSeqData.kTYPE.DLC);

        // A video option counts as free here, so its PAY does not decide the look and its price is
        // not treated as new.
        var price = data.AD ? 0 : data.PAY.NEED_INDEX;
        // The arm for AD has to stand before the plain 0, which shares the look of Energy. A code
        // other than energy or diamond is a story item and becomes Orange. The kind's number picks
        // the background, so Diamond, the fifth member, uses select_4.
        var kind = price switch
        {
            0 when data.AD => kTYPE.Ad,
            0 or (int)kITEM.Energy => kTYPE.Energy,
            (int)kITEM.Diamond => kTYPE.Diamond,
            _ => kTYPE.Orange,
        };
        m_IsNewPaySelect = price != 0 && DataManager.Instance.IsNewPaySelect(data.SELECT_INDEX);

        m_RootOfAd.SetActive(kind == kTYPE.Ad);
        m_RootOfObject.SetActive(kind == kTYPE.Orange);
        // The price tag goes once the price is no longer new, while a story item keeps its own
        // root with the check box.
        m_RootOfPay.SetActive(m_IsNewPaySelect && kind != kTYPE.Orange);
        if (kind == kTYPE.Orange)
        {
            UpdateObjectSelect();
        }
        else if (m_IsNewPaySelect)
        {
            ShowItem(m_SpriteOfPayIcon, price);
            m_SpriteOfPayIcon.Size = kind == kTYPE.Diamond ? kDIAMOND_ICON_SIZE : kDEFAULT_ICON_SIZE;
            m_LabelOfPay.Text = data.PAY.NEED_QTY.ToString();
        }

        m_SpriteOfSelectBG.SpriteName = string.Format(kSELECT_BG_IMAGE_NAME, (int)kind);
        m_LabelOfText.Width = kLABEL_WIDTH;
        m_LabelOfText.Text = StoryManager.Instance.GetText(data.BUTTON_INDEX);
        Show();
    }

    /// <summary>Ends the button at the right margin wherever the cascade has put it, so that its price stays in view.</summary>
    public void FitToScreen()
    {
        // A button at X 0 gets left -340 and width 680. At X 100 its left edge is -270, so the
        // width is 610 and the background's centre 35, which is -65 from the button.
        var left = MathF.Max(-kMARGIN, Transform.X + kLEFT_EDGE);
        m_SpriteOfSelectBG.Width = kMARGIN - left;
        m_SpriteOfSelectBG.Transform.X = (left + kMARGIN) / 2 - Transform.X;
    }

    /// <summary>Shows whether the player has the story item that the option needs.</summary>
    public void UpdateObjectSelect()
    {
        if (m_Data?.PAY is not { } pay) return;
        // An option that is no longer new gets the check mark whatever the player holds now.
        var isMissing = m_IsNewPaySelect && !StoryPrice.CanPay(pay.NEED_INDEX, pay.NEED_QTY);
        ShowItem(m_SpriteOfObjectIcon, pay.NEED_INDEX);
        m_SpriteOfObjectObtained.SpriteName = isMissing ? kCHECK_BOX_OFF_IMAGE_NAME : kCHECK_BOX_ON_IMAGE_NAME;
        m_LabelOfObjectObtained.Text = TextManager.Instance.GetBundleText(isMissing ? kTEXT_NEEDED : kTEXT_OWNED);
    }

    public void OnTouch()
    {
        if (m_Data is not { } option) return;
        // Comes before the branches, so that the countdown cannot pick while a popup, a video or
        // the server's answer is pending.
        StoryOverlay.PauseChoice();
        if (option is { AD: true, PAY.NEED_INDEX: 0 })
        {
            StorySound.Play(kSOUND.AD_BUTTON);
            PopupManager.Instance.ShowYesNoPopup(
                kTEXT_ASK_VIDEO, () => RewardedVideo.Watch(() => Send(option)), StoryOverlay.ResumeChoice);
            return;
        }

        StorySound.Play(kSOUND.CHOICE_R);
        if (option.PAY.NEED_INDEX != 0)
        {
            // A price that is no longer new is sent without a check. For a new one that cannot be
            // paid nothing is sent, and the player has to touch the option again.
            if (!m_IsNewPaySelect || CanPayOrShop(option.PAY)) Send(option);
        }
        else if (VNTools.IsResourcesFolder)
        {
            MoveIndex(option);
        }
        else if (m_IsDLCStory)
        {
            NetworkManager.Instance.ReqSelectSelectionDLC(option.BUTTON_INDEX + 1, option.SELECT_INDEX, isSuccess =>
            {
                if (isSuccess) MoveIndex(option);
            });
        }
        else
        {
            Send(option);
        }
    }

    public override void DisposeObject()
    {
        m_IsNewPaySelect = false;
        base.DisposeObject();
    }

    // The buttons are pooled from the built-in prologue on, before there is an item atlas.
    private static void ShowItem(Sprite icon, int itemCode)
    {
        icon.Atlas ??= ResourceManager.Instance.LoadBundleAtlas(kBUNDLE.Atlas, kBUNDLE_ITEM_ATLAS_PATH);
        icon.SpriteName = string.Format(kITEM_IMAGE_NAME, itemCode);
    }

    /// <summary>
    /// Energy and diamonds are left to StoryPrice. For a missing story item this opens the orange
    /// shop and returns false; the shop gets UpdateObjectSelect as a callback, so the check box can
    /// follow what the player obtains there.
    /// </summary>
    private bool CanPayOrShop(VNSelectPayData pay)
    {
        if ((kITEM)pay.NEED_INDEX is kITEM.Energy or kITEM.Diamond)
            return StoryPrice.CanPayOrShop((kITEM)pay.NEED_INDEX, pay.NEED_QTY);
        if (StoryPrice.CanPay(pay.NEED_INDEX, pay.NEED_QTY)) return true;
        GameManager.Instance.Push<UIShopOrange>(
            shop => shop.UpdateUI(pay.NEED_INDEX, pay.NEED_QTY, UpdateObjectSelect), Constants.kPREFAB_UI_SHOP_ORANGE);
        return false;
    }

    /// <summary>
    /// The request counts buttons from 1, so BUTTON_INDEX 0 is sent as 1.
    /// </summary>
    private void Send(VNSelectData option) =>
        NetworkManager.Instance.ReqSelectSelection(option.BUTTON_INDEX + 1, option.SELECT_INDEX, m_IsNightStory, isSuccess =>
        {
            if (!isSuccess)
            {
                StoryOverlay.ResumeChoice();
                return;
            }
            if (m_IsNewPaySelect)
            {
                // Tracked only after the server has accepted the pick, so a refused one does not
                // count as diamonds used.
                if (option.PAY.NEED_INDEX == (int)kITEM.Diamond)
                    EventTrackingManager.Instance.UseDiamond(EventTrackingManager.kUSE_DIAMOND.SelectDia);
                UITopbar.Refresh();
            }
            MoveIndex(option);
        });

    private void MoveIndex(VNSelectData option)
    {
        // The countdown and a tap can both have picked; the first answer has then put this button away.
        if (m_Data != option) return;
        var screens = GameManager.Instance;
        screens.Notify<UISelect>(UISelect.kNOTIFY.StopTimer);
        if (m_IsNewPaySelect && option.REWARD.Find(reward => reward.TYPE != (int)kREWARD_TYPE.Item) is { } favor)
        {
            // GoOn works with the captured option and not with m_Data, so it can still run after
            // this button has been disposed of.
            screens.Notify<UISelect>(UISelect.kNOTIFY.DisposeSlot);
            screens.Push<UIFavor>(Constants.kPREFAB_UI_VN_FAVOR, GoOn);
            screens.GetObject<UIFavor>()?.ShowUI(favor);
        }
        else
        {
            GoOn();
        }

        void GoOn()
        {
            // Hiding stops the timer and disposes of buttons, so it comes before the move, which
            // may open the next choice.
            screens.Hide<UISelect>();
            StoryManager.Instance.MoveToSelect(option.BUTTON_INDEX, option.BUTTON_INDEX + 1);
        }
    }
}
