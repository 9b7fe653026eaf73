namespace Tidelight;

/// <summary>A reduced user record, for checking an account.</summary>
public sealed class CheckUserData
{
    public long ACTIVE_DT;
    public long REVIEW;
    public long GENERATION_DT;
    public long DT;
    public List<Item> ITEM = [];
    public List<Mail> MAIL = [];
    public bool BANNED;
    public string UUID = "";
}
