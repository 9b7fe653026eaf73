/*
 * Keeps the labels for energy, diamond and TovrinOil in step with the player's data and counts
 * down to the next energy refill. Show and the UpdateUI notification start the Redraw task, which
 * rereads the energy records and then writes the counters in turn. Meanwhile OnUpdate calls
 * TickEnergy at each tick while a refill is running, and refill steps that have passed are applied
 * to the held energy record itself. Initialization must come first, because it fills the
 * m_DicOfAsset map that the counter methods look labels up in.
 */
using kBUTTON = Tidelight.EventTrackingManager.kBUTTON;

namespace Tidelight;

/// <summary>The strip of counters above every screen, which also mirrors the server's energy refill between replies.</summary>
public sealed class UITopbar : SLayer
{
    public enum kNOTIFY { ChangeAsset, UpdateUI, UpdateMail }

    private const float kASSET_DIRECTION_DELAY = 0.4f;
    private const int kENERGY = (int)kITEM.Energy;
    private const int kTEXT_LEVEL = 1669;
    private const int kTEXT_MAX = 1670;
    private const int kTEXT_COUNTDOWN = 1671;

    /// <summary>
    /// Keyed by item code; its insertion order is the order in which Redraw visits the counters.
    /// </summary>
    private readonly OrderedDictionary<int, Label> m_DicOfAsset = [];
    private readonly SecondTicker m_Interval = new();
    private Label[] m_ArrayOfAssetLabel = [];
    private SceneObject m_NewMail = null!;
    private ProgressBar m_SliderOfEnergy = null!;
    private Label m_LabelOfEnergyLevel = null!;
    private Label m_LabelOfEnergyMax = null!;
    private Label m_LabelOfEnergyTime = null!;
    private SceneObject m_RootOfDiamond = null!;
    private SceneObject m_RootOfTovrinOil = null!;
    private SceneObject m_RootOfEnergyGuage = null!;
    private Item? m_UserEnergy;
    private EnergyData? m_EnergyData;
    /// <summary>
    /// The last warning, kept so that repeated redraws do not log the same gap again.
    /// </summary>
    private string m_Missing = "";
    private bool m_IsShowTovrinOil;
    private bool m_IsEnableTimer;

    private static DataManager Data => DataManager.Instance;

    // Without its item or its row the refill cannot be mirrored, so the gauge is left out until a reply brings them.
    private bool IsEnergyFull => m_UserEnergy == null || m_EnergyData == null || m_UserEnergy.QTY >= m_EnergyData.MAX;
    /// <summary>
    /// TIME is in seconds, while DT and the clock are in milliseconds.
    /// </summary>
    private long StepMilliseconds => m_EnergyData!.TIME * 1000L;
    private long SinceStepBegan => NetworkManager.Instance.GetCurrentUTCTime() - m_UserEnergy!.DT;
    /// <summary>
    /// Division drops the fraction: with a TIME of 300 and 100,500 ms gone, 199,500 / 1000 gives
    /// 199. A step overdue by less than a second still gives 0, so the refill, which waits for a
    /// negative value, comes when it is a full second late.
    /// </summary>
    private long RemainSeconds => (StepMilliseconds - SinceStepBegan) / 1000;

    /// <summary>Has the bar, if it is open, catch up with what the player holds.</summary>
    public static void Refresh() => GameManager.Instance.Notify<UITopbar>(kNOTIFY.UpdateUI);

    public override void Initialization()
    {
        base.Initialization();
        IsEscapeEvent = IsTopCheckable = false;
        // The map is filled before UpdateEnergyTime runs, since a refill there already looks up
        // the energy label.
        m_DicOfAsset[kENERGY] = m_ArrayOfAssetLabel[0];
        m_DicOfAsset[(int)kITEM.Diamond] = m_ArrayOfAssetLabel[1];
        m_DicOfAsset[(int)kITEM.TovrinOil] = m_ArrayOfAssetLabel[2];

        UpdateEnergyInfo();
        UpdateEnergyTime();
        // Written directly and not through UpdateCounter, so the opening values float no
        // indication and later updates find a number to compare with.
        foreach (var (itemCode, label) in m_DicOfAsset) label.Text = Data.GetUserItemCount(itemCode).ToString();
        UpdateShownAsset();
        UpdateMail();
    }

    public override void Notify(Enum value)
    {
        switch (EnumExtension.Parse<kNOTIFY>(value))
        {
            case kNOTIFY.ChangeAsset:
                m_IsShowTovrinOil = !m_IsShowTovrinOil;
                UpdateShownAsset();
                break;
            case kNOTIFY.UpdateUI: UpdateUI(); break;
            case kNOTIFY.UpdateMail: UpdateMail(); break;
        }
    }

    /// <summary>Brings the counters up to date, one after another.</summary>
    public void UpdateUI()
    {
        // An inactive bar starts no task; Show repeats the update when the bar returns.
        if (Object.IsActive) StartTask(Redraw());
    }

    // It is shown again after every episode, whose end may have raised the energy level.
    public override void Show()
    {
        base.Show();
        UpdateUI();
    }

    public void OnTouchEnergy() => LobbyButton.Open<UIShopEnergy>(kSOUND.SHOP_E, Constants.kPREFAB_UI_SHOP_ENERGY, kBUTTON.EnergyShop);

    public void OnTouchDiamond() => LobbyButton.Open<UIShop>(kSOUND.SHOP_N, Constants.kPREFAB_UI_SHOP, kBUTTON.ItemShop);

    public void OnTouchTovrinOil() => OnTouchDiamond();

    public void OnTouchMail() => LobbyButton.Open<UIMail>(kSOUND.CONFIRM, Constants.kPREFAB_UI_MAIL, kBUTTON.MailBox);

    public void OnTouchConfig() => LobbyButton.Open<UIConfig>(kSOUND.CONFIRM, Constants.kPREFAB_UI_COMMON_CONFIG, kBUTTON.Config);

    protected override void OnUpdate()
    {
        if (!m_IsEnableTimer) m_Interval.Reset();
        else if (m_Interval.Tick()) TickEnergy();
    }

    // Any reply may bring a refill before it is mirrored here, and not every operation redraws the counters.
    private void TickEnergy()
    {
        UpdateEnergyTime();
        // After a refill the label is already right and this finds no difference; otherwise it
        // picks up a count that a reply has changed.
        UpdateCounter(kENERGY);
    }

    private IEnumerator Redraw()
    {
        UpdateEnergyInfo();
        UpdateEnergyTime();
        var indications = 0;
        foreach (var itemCode in m_DicOfAsset.Keys)
        {
            // The pause grows with each indication: 0.4, 0.8 and then 1.2 if all three counters
            // changed. An unchanged counter costs no wait.
            if (UpdateCounter(itemCode)) yield return new Wait(kASSET_DIRECTION_DELAY * ++indications);
        }
    }

    /// <summary>Writes an item's count; true when that floated an indication of the change.</summary>
    private bool UpdateCounter(int itemCode)
    {
        var (label, count) = (m_DicOfAsset[itemCode], Data.GetUserItemCount(itemCode));
        // A label whose text is not a number is left alone, as there is nothing to take the
        // difference from.
        if (!long.TryParse(label.Text, out var shown) || shown == count) return false;

        label.Text = count.ToString();
        // A label that is not live still gets its new number, but no indication, and Redraw does
        // not pause for it.
        if (!label.IsLive) return false;

        PoolManager.Instance.Create<UIAssetDirection>(Constants.kPREFAB_UI_COMMON_ASSET_DIRECTION, 1);
        PoolManager.Instance.Pop<UIAssetDirection>(label.Transform)?.UpdateUI(itemCode, count - shown);
        return true;
    }

    private void UpdateEnergyInfo()
    {
        m_UserEnergy = Data.GetUserItem(kENERGY);
        m_EnergyData = m_UserEnergy == null ? null : Data.GetEnergyData(m_UserEnergy.LEVEL);
        // A refill time of zero or less is treated like a missing row, because the step length is
        // a divisor in RefillEnergy and TIME is one for the gauge.
        if (m_EnergyData is { TIME: <= 0 }) m_EnergyData = null;

        var texts = TextManager.Instance;
        m_LabelOfEnergyLevel.Text = m_UserEnergy == null ? "" : texts.GetBundleText(kTEXT_LEVEL, m_UserEnergy.LEVEL);
        m_LabelOfEnergyMax.Text = m_EnergyData == null ? "" : texts.GetBundleText(kTEXT_MAX, m_EnergyData.MAX);

        var missing = m_UserEnergy == null ? "The player holds no energy item, so the top bar shows no energy level or refill."
            : m_EnergyData == null ? $"ENERGY has no row with a refill time for level {m_UserEnergy.LEVEL}, so the top bar shows no refill."
            : "";
        if (missing.Length > 0 && missing != m_Missing) Log.Warning(missing);
        // Storing the empty text when nothing is missing lets the same warning be logged again if
        // the gap returns.
        m_Missing = missing;
    }

    private void UpdateEnergyTime()
    {
        // IsEnergyFull is tested first because it is also true when either record is null, and
        // RemainSeconds would fail on those.
        if (!IsEnergyFull && RemainSeconds < 0) RefillEnergy();
        m_IsEnableTimer = !IsEnergyFull;
        m_RootOfEnergyGuage.SetActive(m_IsEnableTimer);
        if (!m_IsEnableTimer) return;

        var left = new ClockFace(RemainSeconds);
        m_LabelOfEnergyTime.Text = TextManager.Instance.GetBundleText(kTEXT_COUNTDOWN, left.Hours, left.Minutes, left.Seconds);
        // The gauge shows the part of the step that has passed: 75 seconds left of 300 gives 1 -
        // 0.25 = 0.75.
        m_SliderOfEnergy.Value = 1 - (float)RemainSeconds / m_EnergyData!.TIME;
    }

    // The held record's time moves on with its count, as the server's does, so that no step is ever counted twice.
    private void RefillEnergy()
    {
        // Only whole steps are counted and the rest carries over. With a TIME of 300 and 650,000
        // ms since DT, this gives 2 steps, DT moves on by 600,000 and 50,000 ms remain towards the
        // next.
        var steps = SinceStepBegan / StepMilliseconds;
        m_UserEnergy!.DT += steps * StepMilliseconds;
        // The sum stops at MAX: 9 held plus 2 steps of 1 would be 11, but a MAX of 10 stores 10.
        Data.SetUserEnergyData((int)Math.Min(m_EnergyData!.MAX, m_UserEnergy.QTY + steps * m_EnergyData.QTY));
        UpdateEnergyUI();
    }

    private void UpdateEnergyUI() => UpdateCounter(kENERGY);

    /// <summary>
    /// Diamond and TovrinOil take turns, so one of the two is active at a time; the flag starts as
    /// false, which shows diamond first.
    /// </summary>
    private void UpdateShownAsset()
    {
        m_RootOfTovrinOil.SetActive(m_IsShowTovrinOil);
        m_RootOfDiamond.SetActive(!m_IsShowTovrinOil);
    }

    private void UpdateMail() => m_NewMail.SetActive(Data.UserMail.Exists(mail => mail.OPEN_DT == 0));
}
