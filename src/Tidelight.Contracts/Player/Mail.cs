namespace Tidelight;

/// <summary>A mail in the player's box; a time of 0 means "not set".</summary>
public sealed class Mail
{
    /// <summary>The text code of the goods that a purchase mail names.</summary>
    public int SHOP_INDEX;

    public long STDT;
    public long EDDT;
    public long MAIL_ID;

    /// <summary>A <see cref="kMAIL_TYPE"/> value.</summary>
    public int TYPE;

    public long OPEN_DT;
    public long OBTAIN_DT;
    public List<MailLocalization> LOCALIZATION = [];
    public List<Item> REWARD = [];
}
