/*
 * Shows the shop's goods in an item tab and a package tab, a button that pays diamonds for a
 * rewarded video, and a text of prize chances. Initialization loads both tabs' rows first, because
 * the chances text and the slots are built from them. Touches, Notify and OnStart all change tabs
 * through UpdateTabUI, which has FillTab make a tab's slots once the dialog has started.
 * CheckRemainAdTime turns the user's video count and end time into m_AdType, and that state
 * decides what OnTouchAd and OnUpdate do.
 */
using System.Globalization;
using System.Text;
using Velmora.Platform;

namespace Tidelight;

/// <summary>The shop: items and packages in two tabs, and the ways to earn diamonds for them.</summary>
public sealed class UIShop : UIDialog
{
    public enum kNOTIFY { ItemTab, PackageTab }

    public enum kAD_TYPE { None, Prepare, Progress, Max }

    private const string kREMOTE_FIRST_TAB = "SHOP_REMOTE";
    private const int kDECO_CHARACTER_COUNT = 6;
    private const int kSECRET_CHARACTER = 5;

    // Keeps the names that the grids sort by at one length.
    private const int kSORT_NAME_BASE = 10000;

    private const int kTEXT_TITLE = 1005;
    private const int kTEXT_AD_QUESTION = 1511;
    private const int kTEXT_AD_READY = 1549;
    private const int kTEXT_AD_COUNT = 1824;
    private const int kTEXT_AD_USED_UP = 300029;

    /// <summary>
    /// The order matters: a tab's position here is also its index in m_Grids and m_ScrollViews, so
    /// those arrays must hold Item first and Package second.
    /// </summary>
    private static readonly kSHOP_TAB[] kTABS = [kSHOP_TAB.Item, kSHOP_TAB.Package];
    private static readonly string[] kBOX_PACKAGES = ["package_3", "package_4", "package_5"];

    private readonly Dictionary<kSHOP_TAB, List<ShopData>> m_DicOfTabData = [];
    private readonly Dictionary<kSHOP_TAB, CellList<UIShopSlot>> m_DicOfShopSlot = [];
    private readonly SecondTicker m_Interval = new();
    private kSHOP_TAB m_Tab = kSHOP_TAB.Item;
    private bool m_HasStarted;
    private kAD_TYPE m_AdType;
    /// <summary>
    /// The count and end time that the video button was last drawn from. OnUpdate compares them
    /// with the user's present values to notice a change made elsewhere.
    /// </summary>
    private (int Count, long Until) m_ShownAd;

    private SceneObject m_RootOfItem = null!;
    private SceneObject m_RootOfPackage = null!;
    private Toggle m_ToggleOfItem = null!;
    private Toggle m_ToggleOfPackage = null!;
    private ScrollView[] m_ScrollViews = [];
    private Grid[] m_Grids = [];
    private UIVideoButton m_BtnOfAd = null!;
    private Label m_LabelOfAdCount = null!;
    private Label m_LabelOfTitle = null!;
    private Sprite m_SpriteOfDecoCharacter = null!;
    private SceneObject m_ObjectProbPopUp = null!;
    private ScrollView m_ScrollViewOfProb = null!;
    private Label m_LabelProb = null!;

    public kSHOP_TAB Tab => m_Tab;

    private static DataManager Data => DataManager.Instance;

    private static TextManager Texts => TextManager.Instance;

    private static int AdReward => Data.GetValueData(Constants.kVALUE_SHOP_AD_REWARD_DIAMOND);

    public override void Initialization()
    {
        PageOrder.BringToFront(this);
        base.Initialization();
        StoryOverlay.Open();
        CheckRemainAdTime();
        foreach (var tab in kTABS) m_DicOfTabData[tab] = Data.GetShopDatas(tab);
        m_LabelOfTitle.Text = Texts.GetBundleText(kTEXT_TITLE);
        // Only the exact remote value "Package" changes the first tab; an empty or unknown value
        // leaves m_Tab as it is. OnStart has not run yet, so this call sets what is visible but
        // makes no slots.
        UpdateTabUI(App.Service<IRemoteConfig>().GetString(kREMOTE_FIRST_TAB) == "Package" ? kSHOP_TAB.Package : m_Tab);
        m_SpriteOfDecoCharacter.SpriteName = $"ad_{DrawDecoCharacter():D3}";
        UpdateProbText();
    }

    public override void Notify(Enum value) =>
        UpdateTabUI(EnumExtension.Parse<kNOTIFY>(value) == kNOTIFY.PackageTab ? kSHOP_TAB.Package : kSHOP_TAB.Item);

    public override void DisposeObject()
    {
        foreach (var slots in m_DicOfShopSlot.Values) slots.Clear();
        StoryOverlay.Close();
        base.DisposeObject();
    }

    public void OnTouchItemTab() => TouchTab(kSHOP_TAB.Item);

    public void OnTouchPackageTab() => TouchTab(kSHOP_TAB.Package);

    public void OnTouchAd()
    {
        // Only Prepare lets a video start; during a wait or after the last video of the allowance
        // the touch does nothing, not even a sound.
        if (m_AdType != kAD_TYPE.Prepare) return;
        Sfx.Play(kSOUND.AD_BUTTON);
        // The diamonds are requested only from the callback of RewardedVideo.Watch.
        // CheckRemainAdTime is passed on as the request's own callback, so the button is redrawn
        // from the user's data after the answer.
        PopupManager.Instance.ShowYesNoPopup(Texts.GetBundleText(kTEXT_AD_QUESTION, AdReward), () => RewardedVideo.Watch(
            () => NetworkManager.Instance.ReqObtainFreeItem(kFREE_REWARD.ShopAd, (int)kITEM.Diamond, AdReward, CheckRemainAdTime)));
    }

    public void OnTouchFreeCharge()
    {
        PlayConfirm();
        EventTrackingManager.Instance.ButtonEventLog(EventTrackingManager.kBUTTON.ShopOffers);
        ShopPurchase.ShowOfferwall();
    }

    public void OnTouchProbPopUp()
    {
        m_ObjectProbPopUp.SetActive(!m_ObjectProbPopUp.ActiveSelf);
        m_ScrollViewOfProb.ResetPosition();
    }

    protected override void OnUpdate()
    {
        // The wait is read from the clock each time, so that it is right after the game has been in the background; and a
        // video whose answer was lost may have been counted since by the game's own asking again, which redraws no shop.
        var ad = Data.UserAd;
        // During a wait the button is redrawn at each tick to move the clock. In the other states
        // it is redrawn only when the count or end time differs from m_ShownAd.
        if (m_Interval.Tick() && (m_AdType == kAD_TYPE.Progress || m_ShownAd != (ad.SHOP_AD_COUNT, ad.SHOP_AD_EDDT)))
            CheckRemainAdTime();
    }

    private static int DrawDecoCharacter()
    {
        // Draws again whenever the secret character comes up before its story is cleared, so the
        // other characters share its chance equally rather than one of them taking its place.
        while (true)
        {
            var character = Chance.Between(1, kDECO_CHARACTER_COUNT);
            if (character != kSECRET_CHARACTER || Data.IsClearStory(Constants.kOPEN_CORVEL_MEMORY_INDEX)) return character;
        }
    }

    private void FillTab(kSHOP_TAB tab, Grid grid)
    {
        // A tab is filled once; coming back to it keeps the slots it has.
        if (m_DicOfShopSlot.ContainsKey(tab)) return;
        var slots = m_DicOfShopSlot[tab] = new CellList<UIShopSlot>(Constants.kPREFAB_UI_SHOP_SLOT);
        foreach (var row in m_DicOfTabData[tab])
        {
            var slot = slots.Add(grid);
            // Sort orders 7 and 12 become "10007" and "10012". As bare text "12" would come before
            // "7".
            slot.Object.Name = $"{row.SORT_ORDER + kSORT_NAME_BASE}";
            slot.UpdateUI(row);
        }
    }

    private void TouchTab(kSHOP_TAB tab)
    {
        PlayConfirm();
        UpdateTabUI(tab);
    }

    protected override void OnStart()
    {
        // Must be set before the call below, which otherwise returns early and leaves the chosen
        // tab without slots.
        m_HasStarted = true;
        UpdateTabUI(m_Tab);
    }

    // A tab's slots are made when it is first shown. Whoever opens the shop may pick its tab right after it is made, so until
    // it starts, before it is first drawn, no slots are made: making both tabs' took the frame that opens the lobby, where
    // the shop opens with it, several milliseconds more.
    private void UpdateTabUI(kSHOP_TAB tab)
    {
        m_Tab = tab;
        m_RootOfItem.SetActive(tab == kSHOP_TAB.Item);
        m_RootOfPackage.SetActive(tab == kSHOP_TAB.Package);
        m_ToggleOfItem.SetSilently(tab == kSHOP_TAB.Item);
        m_ToggleOfPackage.SetSilently(tab == kSHOP_TAB.Package);
        // Up to here only the choice of tab is recorded and shown; OnStart calls again with m_Tab
        // to do the rest.
        if (!m_HasStarted) return;

        var index = Array.IndexOf(kTABS, tab);
        FillTab(tab, m_Grids[index]);
        // The grid is laid out after FillTab has added and named its slots, and the scroll view
        // goes back to its start on each change of tab.
        m_Grids[index].Reposition();
        m_ScrollViews[index].ResetPosition();
    }

    private void CheckRemainAdTime()
    {
        var (ad, maxCount) = (Data.UserAd, Data.GetValueData(Constants.kVALUE_SHOP_AD_MAX_COUNT));
        var delay = UtilManager.Instance.GetRemainTime(NetworkManager.Instance.GetCurrentUTCTime(), ad.SHOP_AD_EDDT);
        var wait = new ClockFace((long)delay);
        // The count is tested before the wait: with 5 of 5 videos used and 30 seconds left the
        // state is Max, not Progress. With 4 of 5 used it is Progress while delay is above 0, then
        // Prepare.
        m_AdType = ad.SHOP_AD_COUNT >= maxCount ? kAD_TYPE.Max : delay > 0 ? kAD_TYPE.Progress : kAD_TYPE.Prepare;
        m_ShownAd = (ad.SHOP_AD_COUNT, ad.SHOP_AD_EDDT);

        m_LabelOfAdCount.Text = Texts.GetBundleText(kTEXT_AD_COUNT, ad.SHOP_AD_COUNT, maxCount);
        switch (m_AdType)
        {
            case kAD_TYPE.Prepare: m_BtnOfAd.UpdateUI(Texts.GetBundleText(kTEXT_AD_READY, AdReward), isReady: true); break;
            case kAD_TYPE.Progress: m_BtnOfAd.UpdateWait(wait.AllMinutes, wait.Seconds); break;
            case kAD_TYPE.Max: m_BtnOfAd.UpdateUI(Texts.GetBundleText(kTEXT_AD_USED_UP), isReady: false); break;
        }
    }

    /// <summary>
    /// Builds the chances text from the package rows in m_DicOfTabData, so it must run after
    /// Initialization has filled that. An empty result simply leaves the label empty.
    /// </summary>
    private void UpdateProbText()
    {
        var text = new StringBuilder();
        foreach (var package in m_DicOfTabData[kSHOP_TAB.Package].Where(row => kBOX_PACKAGES.Contains(row.AOS_ID)))
        {
            // A box belongs to a package when its INDEX is among the item codes of the package's
            // rewards. A package that holds two such boxes gets two blocks, each under the
            // package's name.
            foreach (var box in Data.GetRecycleRewardDatas().Where(box => package.REWARD.Exists(held => held.ITEM_CODE == box.INDEX)))
            {
                text.Append($"[b]{Texts.GetBundleText(package.INDEX)}[/b]\n");
                // The invariant culture writes a fractional chance with a point, as in 0.5%,
                // whatever the device's region.
                foreach (var prize in box.REWARD)
                    text.Append(CultureInfo.InvariantCulture, $"{Texts.GetBundleText(prize.ITEM_CODE)} : {prize.PROB}%\n");
                text.Append("\n\n");
            }
        }
        m_LabelProb.Text = text.ToString();
    }
}
