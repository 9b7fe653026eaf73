/*
 * Runs the lobby screen and the chain of screens that opens over it. Initialization builds the
 * layers and cells and opens the shop a frame later; closing the shop runs ContinueOffers, which
 * leads to the attendance, with the DLC offer in between when there is one. A lobby that was
 * hidden and is shown again goes straight to the attendance. After a QuitAttendance notification
 * the tutorial or the review popup may follow. The steps are linked by dispose callbacks and
 * notifications, so ContinueOffers, OpenAttendance and QuitAttendance first check that the lobby
 * still exists.
 */
using Velmora.Platform;
using kBUTTON = Tidelight.EventTrackingManager.kBUTTON;

namespace Tidelight;

/// <summary>The hub between episodes, which also leads each visit through the shop, the offers and the attendance.</summary>
public sealed class UILobby : SLayer
{
    public enum kNOTIFY { QuitAttendance, EnableNewMemory, DisableNewMemory, EnterMemory, UpdateBtnTutorialShop, OnTouchFreeCharge1 = 6 }

    private const string kBUNDLE_PATH = "Textures/Lobby/{0}/{1}";
    private const string kBTN_ENERGY_SHOP_IMAGE_NAME = "Lobby_Btn_EnergyStore";
    private const string kBTN_ITEM_SHOP_IMAGE_NAME = "Lobby_Btn_Store";
    private const int kTEXT_QUIT = 1800;
    private const int kTEXT_PLAY_DLC = 7713;

    private readonly CellList<UILobbyBgSlot> m_ListOfLobbyBgSlot = new(Constants.kPREFAB_UI_LOBBY_BG_SLOT);
    private readonly CellList<UILootBoxSlot> m_ListOfLootBoxSlot = new(Constants.kPREFAB_UI_LOBBY_LOOT_BOX_SLOT);
    private readonly SecondTicker m_Interval = new();
    private Transform m_TransOfBackground = null!;
    private Picture m_TextureOfBtnEnergyShop = null!;
    private Picture m_TextureOfBtnItemShop = null!;
    private SceneObject m_RootOfNewMemoryStorage = null!;
    private Vector2[] m_ArrayOfLobbyBgSlotPos = [];
    private Grid m_GridOfRightButton = null!;
    private SceneObject m_RootOfBtnTutorialShop = null!;
    private SceneObject m_RootOfBtnDLCShop = null!;
    private Grid m_GridOfLootBox = null!;
    /// <summary>
    /// True while the tutorial shop's time window is open, not merely once the tutorial is done. It
    /// lets OnUpdate stop checking after the window has closed.
    /// </summary>
    private bool m_IsClearTutorial;

    private static GameManager Game => GameManager.Instance;
    private static DataManager Data => DataManager.Instance;
    private static bool OwnsDLC => Data.GetUserItemCount((int)kITEM.DLC) > 0;

    public override void Initialization()
    {
        base.Initialization();
        var remoteConfig = App.Service<IRemoteConfig>();
        remoteConfig.FetchAsync().WhenDone(_ => remoteConfig.Activate());
        SoundManager.Instance.PlayBGM(kBUNDLE.Sounds, kSOUND.LOBBY);
        // UpdateProgress below notifies UILobbyBG and goes through the cells from AddCharacters,
        // so the layers and the cells have to be made before it.
        Game.Push<UITopbar>(Constants.kPREFAB_UI_COMMON_TOPBAR);
        Game.Push<UILobbyBG>(Constants.kPREFAB_UI_LOBBY_BG);
        Game.Push<UIFloatingMenu>(Constants.kPREFAB_UI_LOBBY_FLOATING_MENU);

        AddCharacters();
        AddLootBox();
        LoadButtonImage(m_TextureOfBtnEnergyShop, kBTN_ENERGY_SHOP_IMAGE_NAME);
        LoadButtonImage(m_TextureOfBtnItemShop, kBTN_ITEM_SHOP_IMAGE_NAME);
        UpdateProgress();

        // The shop that each visit starts with opens over the lobby a frame later: made in the same frame, the two took it
        // past 16 milliseconds.
        Object.World.Post(() =>
        {
            if (IsDestroyed) return;
            Game.Push<UIShop>(shop =>
            {
                shop.Notify(UIShop.kNOTIFY.PackageTab);
                shop.SetDisposeCallback(ContinueOffers);
            }, Constants.kPREFAB_UI_SHOP);
        });
        EventTrackingManager.Instance.UserLoginStep(EventTrackingManager.kLOGIN_STEP.Lobby);
        NetworkManager.Instance.ReqIsNewNotice();
    }

    public override void Show()
    {
        // A call while the lobby is active does nothing, so it cannot open the attendance a second
        // time.
        if (Object.ActiveSelf) return;
        base.Show();
        Game.Show<UILobbyBG>();
        Game.Show<UIFloatingMenu>();
        UpdateProgress();
        foreach (var slot in m_ListOfLootBoxSlot) slot.UpdateStatus();
        OpenAttendance();
    }

    public override void Hide()
    {
        m_Interval.Reset();
        base.Hide();
        Game.Hide<UILobbyBG>();
        Game.Hide<UIFloatingMenu>();
    }

    public override void DisposeObject()
    {
        Game.Pop<UILobbyBG>();
        m_ListOfLobbyBgSlot.Clear();
        m_ListOfLootBoxSlot.Clear();
        base.DisposeObject();
    }

    public override void OnEscapeEvent()
    {
        Sfx.Play(kSOUND.CANCEL);
        PopupManager.Instance.ShowYesNoPopup(kTEXT_QUIT, () =>
        {
            PushManager.Instance.RegistAll();
            UtilManager.Instance.KillApp();
        });
    }

    public override void Notify(Enum value)
    {
        switch (EnumExtension.Parse<kNOTIFY>(value))
        {
            case kNOTIFY.QuitAttendance: QuitAttendance(); break;
            case kNOTIFY.EnableNewMemory: m_RootOfNewMemoryStorage.SetActive(true); break;
            case kNOTIFY.DisableNewMemory: m_RootOfNewMemoryStorage.SetActive(false); break;
            case kNOTIFY.EnterMemory: OnTouchMemoryStorage(); break;
            case kNOTIFY.UpdateBtnTutorialShop: UpdateBtnTutorialShop(); break;
            case kNOTIFY.OnTouchFreeCharge1: OnTouchFreeCharge1(); break;
        }
    }

    public void OnTouchMemoryStorage()
    {
        // Hiding the lobby here also means that its next Show opens the attendance again.
        Hide();
        LobbyButton.Open<UIMemoryStorage>(kSOUND.CONFIRM, Constants.kPREFAB_UI_MEMORY_STORAGE, kBUTTON.Memory);
    }

    public void OnTouchFreeCharge1()
    {
        Game.Push<UIFreeChargePopup>(Constants.kPREFAB_UI_COMMON_FREECHARGE_POPUP);
        ShopPurchase.ShowOfferwall();
        EventTrackingManager.Instance.ButtonEventLog(kBUTTON.LobbyOffers);
    }

    public void OnTouchPackageShop() => LobbyButton.Open<UIShop>(
        kSOUND.SHOP_E, Constants.kPREFAB_UI_SHOP, kBUTTON.ItemShop, shop => shop.Notify(UIShop.kNOTIFY.PackageTab));

    public void OnTouchItemShop() => LobbyButton.Open<UIShop>(kSOUND.SHOP_N, Constants.kPREFAB_UI_SHOP, kBUTTON.ItemShop);

    public void OnTouchTutorialShop() =>
        LobbyButton.Open<UIShopTutorial>(kSOUND.CONFIRM, Constants.kPREFAB_UI_SHOP_TUTORIAL, kBUTTON.TutorialShop);

    public void OnTouchEnergyFullUpgrade() =>
        LobbyButton.Open<UIShopEnergy>(kSOUND.CONFIRM, Constants.kPREFAB_UI_SHOP_ENERGY, kBUTTON.EnergyFullUpgrade);

    public void OnTouchDLC()
    {
        if (!OwnsDLC)
        {
            OpenDLCOffer(kBUTTON.DLC, isTimeSale: false);
            return;
        }

        Sfx.Play(kSOUND.CONFIRM);
        // On a yes, the first row of type DLC is played, so the table must hold at least one. Hide
        // is handed over as a callback rather than called here, and a refusal leaves the lobby as
        // it is.
        PopupManager.Instance.ShowYesNoPopup(kTEXT_PLAY_DLC, () =>
            StoryManager.Instance.PlaySpecialStory(StoryManager.Instance.GetDirectionTypeList(DirectionSeqData.kTYPE.DLC)[0].INDEX, Hide));
    }

    public void OnTouchTimeSaleDLC()
    {
        if (OwnsDLC) Sfx.Play(kSOUND.CONFIRM);
        else OpenDLCOffer(kBUTTON.TimeSaleDLC, isTimeSale: true);
    }

    protected override void OnUpdate()
    {
        if (!m_Interval.Tick()) return;
        // The tutorial button is checked here until its window closes; after that, UpdateProgress
        // or a notification has to bring it back. The DLC button is checked at each tick, so it
        // follows a window that opens or a purchase made while the lobby is up.
        if (m_IsClearTutorial) UpdateBtnTutorialShop();
        UpdateBtnDLCShop();
    }

    private static void OpenDLCOffer(kBUTTON button, bool isTimeSale) =>
        LobbyButton.Open<UIShopDLC>(kSOUND.CONFIRM, Constants.kPREFAB_UI_SHOP_DLC, button, offer => offer.UpdateUI(isTimeSale));

    private static void LoadButtonImage(Picture picture, string imageName) =>
        picture.Load(kBUNDLE.Lobby, string.Format(kBUNDLE_PATH, LocalizationSettings.Instance.GetCurrentLanguage(), imageName));

    /// <summary>
    /// The end is exclusive: with a value of 3600, 3599 seconds since the start are inside the
    /// window and 3600 are outside.
    /// </summary>
    private static bool IsWithinWindow(long since, int valueKey) =>
        NetworkManager.Instance.GetPastSec(since) < Data.GetValueData(valueKey);

    private static void QuitAttendance()
    {
        if (!Game.HasKey<UILobby>()) return;

        // The back key closes the attendance under its claim popup, which the tutorial would then cover and mistake for the lobby.
        if (Game.TryGetObject<UIAttendanceItemPopUp>(out var claim))
        {
            // Runs this method again when the claim popup closes, so the checks are made afresh at
            // that moment.
            claim.SetDisposeCallback(QuitAttendance);
            return;
        }

        // ShowTutorial comes first because it acts as well as answers: when it returns true, the
        // review popup must not open on top. A REVIEW other than 0 rules the popup out too.
        if (TutorialManager.Instance.ShowTutorial(TutorialData.kTYPE.Lobby) || Data.SignedInUser.REVIEW != 0) return;
        // With a value of 10 the player's SCENE_NUMBER must be at least 11, as an equal number is
        // not enough.
        if (Data.GetValueData(Constants.kVALUE_REVIEW_CLEAR_STORY) < Data.UserStory.SCENE_NUMBER)
        {
            Game.Push<UIReviewPopup>(Constants.kPREFAB_UI_COMMON_REVIEW_POPUP);
        }
    }

    private static void OpenAttendance()
    {
        // A log-out closes the lobby together with the screens of its chain, whose closing must not carry the chain on.
        if (!Game.HasKey<UILobby>()) return;
        Game.Push<UIAttendance>(Constants.kPREFAB_UI_ATTENDANCE);
        // Sent after the push, since it is meant for the screen just opened. UIFloatingMenu sends
        // FloatingMenu instead, so the attendance can tell the two ways in apart.
        Game.Notify<UIAttendance>(UIAttendance.kNOTIFY.Lobby);
    }

    private static void ContinueOffers()
    {
        if (!Game.HasKey<UILobby>()) return;
        // When this is false the chain skips the offer and goes on to the attendance. Otherwise
        // the attendance waits until the offer closes, so the two do not open together.
        if (!Data.IsOpenedShopDLC())
        {
            OpenAttendance();
            return;
        }

        NetworkManager.Instance.ReqShopDLCOpen(() => Game.Push<UIShopDLC>(offer =>
        {
            // Filling it closes it at once when the sale is already over.
            offer.SetDisposeCallback(OpenAttendance);
            offer.UpdateUI(true);
        }, Constants.kPREFAB_UI_SHOP_DLC));
    }

    private void AddCharacters()
    {
        for (var charCode = (int)kCHARACTER.Rudo; charCode <= (int)kCHARACTER.Tavren; charCode++)
        {
            var slot = m_ListOfLobbyBgSlot.Add(m_TransOfBackground);
            slot.UpdateUI(charCode);
            // The position's index is the code less 1, so code 3 takes entry 2.
            // m_ArrayOfLobbyBgSlotPos therefore needs an entry for each character in the loop.
            slot.Transform.Position = m_ArrayOfLobbyBgSlotPos[charCode - 1];
        }
    }

    private void AddLootBox()
    {
        foreach (var box in Data.GetRecycleRewardDatas().Where(box => box.TIME != 0))
            m_ListOfLootBoxSlot.Add(m_GridOfLootBox).UpdateUI(box.INDEX);
        // Laid out once, after the last cell is in; rows with a TIME of 0 got none.
        m_GridOfLootBox.Reposition();
    }

    /// <summary>Redraws everything that an episode or a purchase may have changed.</summary>
    private void UpdateProgress()
    {
        Game.Notify<UILobbyBG>(UILobbyBG.kNOTIFY.CheckStory);
        UpdateEndingBG();
        UpdateBtnTutorialShop();
        UpdateBtnDLCShop();
    }

    private void UpdateEndingBG()
    {
        foreach (var slot in m_ListOfLobbyBgSlot)
        {
            var character = (kCHARACTER)slot.CharCode;
            // Rudo's cell is shown from the start, while another character's appears once that
            // character's happy ending is cleared. The cells are made once in Initialization and
            // just switched on or off here.
            slot.Object.SetActive(character == kCHARACTER.Rudo || Data.IsClearHappyEndingStory(character));
        }
    }

    private void UpdateBtnTutorialShop()
    {
        var completed = Data.GetTutorialCompleteTime(TutorialData.kTYPE.Lobby);
        // HasTutorialComplete is tested before the window, so the completion time has no effect
        // until the tutorial is done.
        m_IsClearTutorial = Data.HasTutorialComplete(TutorialData.kTYPE.Lobby) &&
            IsWithinWindow(completed, Constants.kVALUE_SHOP_TUTORIAL_PURCHASE_AVAILABLE_TIME);
        m_RootOfBtnTutorialShop.SetActive(m_IsClearTutorial);
        // UpdateBtnDLCShop lays out this same grid. In both methods the layout comes after the
        // switch, so that it works from the button's new visibility.
        m_GridOfRightButton.Reposition();
    }

    private void UpdateBtnDLCShop()
    {
        m_RootOfBtnDLCShop.SetActive(
            !OwnsDLC && IsWithinWindow(Data.GetUserShopDLCOpenDT(), Constants.kVALUE_SHOP_DLC_PURCHASE_AVAILABLE_TIME));
        m_GridOfRightButton.Reposition();
    }
}
