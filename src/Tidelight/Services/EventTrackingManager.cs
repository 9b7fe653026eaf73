/*
 * Turns game events into named parameter lists and sends them to Facebook and Firebase. Simple
 * events go straight to EventLog; those about a player go through UserEventLog, which adds the
 * common parameters once user data exists. Both run inside Attempt, which logs an exception and
 * drops the event. The class also adds this run's play time to the stored total, which
 * Initialization must load before anything is saved.
 */
using System.Globalization;
using Parameters = System.Collections.Generic.OrderedDictionary<string, object?>;

namespace Tidelight;

/// <summary>The one place where analytics events are named and filled, and the keeper of the total play time.</summary>
public sealed partial class EventTrackingManager : SingletonGameObject<EventTrackingManager>
{
    public const string kPREFERENCE_KEY = "PlayTimeTracking";

    private const string kOFFERWALL_EVENT_NAME = "Offerwall_";

    /// <summary>
    /// The seconds of earlier runs only. GetPlayTime adds the current run, so saving must not raise
    /// this field, or the current run would be counted twice.
    /// </summary>
    private double m_PlayTime;
    private bool m_IsInitialized;

    private static DataManager Data => DataManager.Instance;

    private static string? LastMainEpisode => StoryManager.Instance.GetLastMainDirection()?.DIRECTION_FILE;

    public void Initialization()
    {
        var stored = PreferenceManager.Instance.LoadString(kPREFERENCE_KEY, "0");
        var isNumber = double.TryParse(stored, NumberStyles.Float, CultureInfo.InvariantCulture, out var time);
        // Text that is no number, NaN or infinity starts the total again at 0; otherwise such a
        // value would spoil each later sum and be saved again.
        m_PlayTime = isNumber && double.IsFinite(time) ? time : 0;
        m_IsInitialized = true;
    }

    /// <summary>The seconds played in all runs.</summary>
    public double GetPlayTime() => m_PlayTime + GameManager.Instance.GetPlayTime();

    /// <summary>
    /// A player without user data counts as new. Otherwise the limit is 86,400,000 milliseconds
    /// between the two times, and a difference of exactly that is no longer new.
    /// </summary>
    public bool IsNewUser() => Data.UserData is not { } user || user.DT - user.GENERATION_DT < TimeSpan.MillisecondsPerDay;

    public string GetOfferwallEventName(OfferwallSettingData.kFLAG_OFFERWALL type) => kOFFERWALL_EVENT_NAME + type;

    public void ButtonEventLog(kBUTTON name) => EventLog("button_click", new() { ["type"] = name.ToString() });

    public void OpenUI(kOPEN_UI type, kOPEN_UI_LOCATION location) =>
        EventLog("open_ui", new() { ["type"] = type.ToString(), ["location"] = location.ToString() });

    public void Banner(string name) => EventLog("event_banner", new() { ["type"] = name });

    public void Roulette() => EventLog("roulette", new()
    {
        ["reset"] = Data.UserData?.ROULETTE.RESET_COUNT,
        ["play"] = Data.UserData?.ROULETTE.FREE_PLAY_COUNT,
        ["ad_play"] = Data.UserData?.AD.ROULETTE_AD_COUNT,
    });

    public void LootBox(int itemCode, bool isDiamond) => UserEventLog("Box_use", values =>
    {
        values["episode_location"] = LastMainEpisode;
        // An item that is none of the three boxes adds no box parameter, but the event is still
        // sent.
        if (BoxKeyOf((kITEM)itemCode) is { } box) values[box] = isDiamond ? "dia" : "free";
    });

    public void UserLoginStep(kLOGIN_STEP step) => UserEventLog("User_login_step", values =>
    {
        values["episode_location"] = LastMainEpisode;
        values["have_invite_friend"] = YesNo(Data.UserInviteData.DT != 0);
        // The step is passed separately so that it is sent even before sign-in, when the
        // parameters above are left out. A step without a text is sent as an empty string.
        values["have_invite_code"] = YesNo(Data.UserInviteData.INVITE_CODE != "");
    }, always: new() { ["step"] = kLOGIN_STEP_TEXTS.ElementAtOrDefault((int)step) ?? "" });

    public void EpisodeStart(string file) => UserEventLog("Episode_start", values => values["episode_number"] = file);

    /// <summary>Reports how an episode ended, and at which line; -1 means after the last.</summary>
    public void EpisodeEnd(string file, kEPISODE_END type, int index) => UserEventLog("Episode_end", values =>
    {
        values["episode_number"] = file;
        values["end_type"] = kEPISODE_END_TEXTS.ElementAtOrDefault((int)type);
        values["episode_quit_location"] = index == -1 ? "all" : index.ToString(CultureInfo.InvariantCulture);
    });

    public void EndingStart(kCHARACTER character) => UserEventLog("Ending_start", values =>
    {
        values["ending_type"] = character switch
        {
            kCHARACTER.Juvi => "juvi",
            kCHARACTER.Kez => "kez",
            kCHARACTER.Tavren => "tavren",
            _ => "normal",
        };
        // The cast drops the fraction, so 3599.9 seconds are sent as "3599".
        values["all_play_time"] = ((long)GetPlayTime()).ToString(CultureInfo.InvariantCulture);
    });

    public void ChanceAgain(kCHANCE_TYPE type, string file, int itemCode) => UserEventLog("Chance again", values =>
    {
        values["chance_again_type"] = kCHANCE_TYPE_TEXTS.ElementAtOrDefault((int)type);
        values["episode_location"] = file;
        values["use_goods"] = (kITEM)itemCode switch
        {
            kITEM.AdIgnore => "in-app",
            kITEM.Diamond => "dia",
            kITEM.Energy => "energy",
            _ => "no",
        };
    });

    public void OfferwallEvent(OfferwallSettingData.kFLAG_OFFERWALL type)
    {
        // Without user data this event is not sent at all, whereas UserEventLog alone would still
        // send it without the common parameters.
        if (Data.UserData != null) UserEventLog(GetOfferwallEventName(type), _ => { });
    }

    public void UseDiamond(kUSE_DIAMOND type)
    {
        // Diamonds used while the tutorial input is present are not reported.
        if (GameManager.Instance.HasKey<UITutorialInput>()) return;
        UserEventLog("Use_diamond", values =>
        {
            if (kUSE_DIAMOND_TEXTS.ElementAtOrDefault((int)type) is { } text) values["use_diamond_type"] = text;
            // The episode being played comes first; the last main episode stands in when there is
            // none.
            values["episode_location"] = StoryManager.Instance.GetCurrentDirection()?.DIRECTION_FILE ?? LastMainEpisode;
        });
    }

    public void ShowAppOpenAdEvent() => EventLog("App_Opening_Ad_View", null);

    protected override void OnFocus(bool hasFocus)
    {
        if (!hasFocus) SavePlayTime();
    }

    // A window can be closed without ever losing focus.
    protected override void OnQuit() => SavePlayTime();

    private static string YesNo(bool isTrue) => isTrue ? "yes" : "no";

    private static string? BoxKeyOf(kITEM item) => item switch
    {
        kITEM.LootBoxSmall => "small_box",
        kITEM.LootBoxNormal => "normal_box",
        kITEM.LootBoxBig => "big_box",
        _ => null,
    };

    private static void EventLog(string name, Parameters? parameters) => Attempt(() =>
    {
        // Both services get the same parameters, in this order; if the first call throws, the
        // second is not made.
        FacebookManager.Instance.LogAppEvent(name, 0, parameters, isImmediate: false);
        FirebaseManager.Instance.Event(name, parameters);
    });

    // Analytics must never disturb play: whatever goes wrong costs only that one event.
    private static void Attempt(Action send)
    {
        try
        {
            send();
        }
        catch (Exception error)
        {
            Log.Info($"An analytics event was dropped: {error.Message}");
        }
    }

    // The common parameters and the event's own exist only once a player has signed in.
    private void UserEventLog(string name, Action<Parameters> addOwn, Parameters? always = null) => Attempt(() =>
    {
        // A dictionary passed in is filled in place, so callers must hand over a new one for each
        // event.
        var values = always ?? [];
        if (Data.UserData != null)
        {
            AddCommonParams(values);
            // The event's own values come second and so win over a common parameter of the same
            // name. If either step throws, the event is not sent.
            addOwn(values);
        }
        EventLog(name, values);
    });

    private void AddCommonParams(Parameters values)
    {
        values["user_type"] = IsNewUser() ? "new" : "normal";
        // The ending counts as seen only when the player's scene number has passed the last main
        // scene: with 120 as the last, 120 gives "no" and 121 gives "yes".
        values["saw_normal_ending"] = YesNo(StoryManager.Instance.GetLastMainSceneNumber() < Data.UserStory.SCENE_NUMBER);
        values["saw_juvi_ending"] = YesNo(Data.IsClearHappyEndingStory(kCHARACTER.Juvi));
        values["saw_kez_ending"] = YesNo(Data.IsClearHappyEndingStory(kCHARACTER.Kez));
        values["saw_tavren_ending"] = YesNo(Data.IsClearHappyEndingStory(kCHARACTER.Tavren));
        values["have_diamond"] = Data.GetUserItemCount((int)kITEM.Diamond);
        values["have_tovrin"] = Data.GetUserItemCount((int)kITEM.TovrinOil);
        values["have_energy"] = Data.GetUserItemCount((int)kITEM.Energy);
    }

    private void SavePlayTime()
    {
        // Saving before the load would replace the stored total with this run's time alone.
        // Repeated saves are harmless to the sum: with 1000 seconds loaded, saves at 60 and 90
        // seconds write 1060 and 1090.
        if (m_IsInitialized)
            PreferenceManager.Instance.SaveString(kPREFERENCE_KEY, GetPlayTime().ToString(CultureInfo.InvariantCulture));
    }
}
