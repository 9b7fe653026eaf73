namespace Tidelight.Server;

/// <summary>A row of MAIL: a mail that every player who signs in within its window gets once.</summary>
internal sealed class MailRow
{
    public int Index { get; set; }

    public long Stdt { get; set; }

    public long Eddt { get; set; }

    public List<MailLocalization> Localization { get; set; } = [];

    public List<Item> Reward { get; set; } = [];
}
