namespace Tidelight.Server;

/// <summary>What the rules need to remember about a player, and the client does not.</summary>
public sealed class Ledger
{
    public string CsrfHash { get; set; } = "";

    /// <summary>Counts the calls performed; a client that names a lower number has missed an answer.</summary>
    public long Revision { get; set; }

    /// <summary>The server version of the client that signed in last, which picks the tables.</summary>
    public int ServerVersion { get; set; }

    /// <summary>The player's time zone at the last sign-in, in minutes ahead of UTC.</summary>
    public int UtcOffset { get; set; }

    /// <summary>The day to which the daily counters belong.</summary>
    public DayMark CountedDay { get; set; } = new();

    public DayMark AttendedDay { get; set; } = new();

    public int OfferwallDiamondsToday { get; set; }

    public long LastMailId { get; set; }

    /// <summary>The rows of MAIL that this player has been sent.</summary>
    public HashSet<int> DeliveredMails { get; set; } = [];

    /// <summary>The options whose price has been charged and whose rewards have been paid.</summary>
    public HashSet<int> Picks { get; set; } = [];

    public HashSet<int> PaidNights { get; set; } = [];

    /// <summary>The night episode being read, which the request that finishes it does not name.</summary>
    public int CurrentNight { get; set; }

    /// <summary>Where accounts stored by earlier versions keep <see cref="Account.BoughtOffers"/>, which takes them over.</summary>
    public HashSet<int> BoughtOffers { get; set; } = [];
}
