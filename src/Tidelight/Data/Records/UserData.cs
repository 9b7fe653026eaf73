namespace Tidelight;

/// <summary>The signed-in player; every time is in milliseconds since 1970 UTC, and 0 means "not set".</summary>
public sealed class UserData
{
    public Ad AD = new();

    /// <summary>The time of the last activity report.</summary>
    public long ACTIVE_DT;

    /// <summary>When the player answered the review request.</summary>
    public long REVIEW;

    public Attendance ATTENDANCE = new();
    public ChargeEnergy CHARGE_ENERGY = new();
    public List<Coupon> COUPON = [];
    public long GENERATION_DT;
    public long DT;
    public Inference INFERENCE = new();
    public List<Item> ITEM = [];
    public List<UserLootBoxData> LOOT_BOX = [];
    public List<Mail> MAIL = [];

    /// <summary>When the special offer was opened.</summary>
    public long SHOP_OPEN_DT;

    public Story STORY = new();
    public Share SHARE = new();
    public List<Tutorial> TUTORIAL = [];
    public string CSRF_TOKEN = "";

    /// <summary>The number of the last reply merged. It goes with every request, so that the server notices a lost answer.</summary>
    public long REVISION;

    public bool BANNED;

    /// <summary>The time of the last reply, from which the game clock counts.</summary>
    public long SERVER_DT;

    public UserInviteData INVITE = new();
    public Roulette ROULETTE = new();
    public List<int> STORY_PACKAGE_REWARD = [];

    /// <summary>The shop rows bought that can be bought only once.</summary>
    public List<int> BOUGHT_OFFERS = [];
    public bool IS_DO_NOT_SELL;
}
