namespace Tidelight;

/// <summary>Effects and music; a member's name is the sound's file name.</summary>
public enum kSOUND
{
    AD_BUTTON = 0,
    BOXOPEN = 1,
    CANCEL = 2,
    CONFIRM = 3,
    CHOICE_R = 4,
    CHOICE_F = 5,
    DIARY = 6,
    EPISODE = 7,
    JOIN = 8,
    LOBBY = 9,
    LOCKED = 10,
    LOVE = 11,
    PURCHASE = 12,
    REWARD = 13,
    SHOP_E = 14,
    SHOP_N = 15,
    SUCCESS = 16,
    TITLE = 17,
    TOASTSTING = 18,
}
