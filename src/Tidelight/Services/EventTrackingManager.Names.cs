/*
 * Defines the values that callers pass to the analytics events, and the texts sent for some of
 * them. Buttons, opened screens and their locations go out under their member names, so renaming a
 * member changes what is reported. The other enumerations are turned into text by using the
 * member's number as an array index, so adding, removing or moving a member needs the same change
 * in its array.
 */
namespace Tidelight;

public sealed partial class EventTrackingManager
{
    public enum kLOGIN_STEP
    {
        CI, Prologue, Title, TouchSignInButton, TouchStartButton, QuitNotice, ShowAttendance, QuitAttendance, Lobby,
    }

    /// <summary>Sent by member name, like <see cref="kOPEN_UI"/> and <see cref="kOPEN_UI_LOCATION"/>.</summary>
    public enum kBUTTON
    {
        CreateInviteCode, InviteFriend, Event, LobbyOffers, ShopOffers, EventOffers, Roulette, EnergyShop, ItemShop, Notice,
        Invite, DLC, TutorialShop, EnergyFullUpgrade, DiamondPlus, TimeSaleDLC, Diary, Memory, Config, MailBox,
    }

    public enum kOPEN_UI { StoryPackage }

    public enum kOPEN_UI_LOCATION { Shop, StoryEnterUI }

    public enum kEPISODE_END { Clear, Escape, Background }

    public enum kCHANCE_TYPE { Inference, BadEnding }

    public enum kUSE_DIAMOND
    {
        Energy, Mission, Tovrin, InferenceHint, InferenceRetryDia, SelectRetryDia, SelectDia,
        ChargeEnergyAD, ChargeEnergySmall, ChargeEnergyMiddle, ChargeEnergyBig,
    }

    // What is sent for each member of an enumeration, in the members' order.
    private static readonly string[] kLOGIN_STEP_TEXTS =
        ["ci", "prologue", "title", "login", "start", "notice", "daily_open", "daily_close", "lobby"];

    private static readonly string[] kEPISODE_END_TEXTS = ["clear", "stop", "back_ground"];

    private static readonly string[] kCHANCE_TYPE_TEXTS = ["mini_game", "time_attack"];

    /// <summary>
    /// Mission is member 1 and is sent as "time"; InferenceRetryDia is member 4 and is sent as
    /// "minigame".
    /// </summary>
    private static readonly string[] kUSE_DIAMOND_TEXTS =
    [
        "energy", "time", "tovrin", "minigame_hint", "minigame", "badending", "story",
        "energy_in-app", "energy_small", "energy_middle", "energy_big",
    ];
}
