/*
 * Runs a small offerwall on a stored ledger, with one object serving as both the wall and its
 * placements. Connect comes first, then RequestContent, then ShowContent, because a request
 * succeeds only once connected. Errands finished on the sheet add to the ledger's balance, which
 * RequestBalance reports and Spend lowers.
 */
using Velmora.Platform;

namespace Velmora.StandIns;

/// <summary>Stands in for the outside offerwall with a few errands, each of which adds to a stored balance once a day.</summary>
public sealed class OfferwallStandIn(string dataFolder) : StandIn, IOfferwall, IOfferwallPlacement
{
    private readonly StoredRecord<Ledger> _ledger = new(dataFolder, "offerwall");
    private bool _isLoaded;

    public event Action? ContentReady;

    public event Action? ContentShown;

    public event Action? ContentDismissed;

    public event Action? RequestFailed;

    public event Action<string, int>? BalanceReceived;

    public bool IsConnected { get; private set; }

    public bool IsContentReady => _isLoaded && !Fails;

    public int Balance => _ledger.Value.Balance;

    public (bool HasUserConsent, bool IsBelowConsentAge) PrivacyPolicy { get; private set; }

    public void Connect() => Later(() => IsConnected = !Fails);

    public IOfferwallPlacement CreatePlacement(string name) => this;

    public void RequestContent() => Later(() =>
    {
        _isLoaded = IsConnected && !Fails;
        (_isLoaded ? ContentReady : RequestFailed)?.Invoke();
    });

    public void ShowContent()
    {
        // Content lasts for one showing, so IsContentReady stays false until another request
        // succeeds.
        _isLoaded = false;
        // The day turns at midnight in the game's zone: 23:30 UTC at two hours ahead is already
        // tomorrow. It is read once, so an errand finished past midnight still counts for the day
        // the sheet opened.
        var today = DateOnly.FromDateTime(TimeZoneInfo.ConvertTime(Time.UtcNow, Time.Zone).Date);
        var sheet = Sheet.Open("Offerwall", _ => ContentDismissed?.Invoke());
        foreach (var errand in sheet.Object.GetInChildren<Errand>())
        {
            var name = errand.Object.Name;
            // An errand without an entry yields the default date, 1 January of year 1, and so
            // starts undone.
            errand.Begin(_ledger.Value.DoneOn.GetValueOrDefault(name) == today, reward => _ledger.Change(ledger =>
            {
                ledger.DoneOn[name] = today;
                ledger.Balance += reward;
            }));
        }
        Later(() => ContentShown?.Invoke());
    }

    public void RequestBalance() => Later(() =>
    {
        if (!Fails) BalanceReceived?.Invoke("Diamonds", Balance);
    });

    /// <summary>
    /// The balance stops at zero: spending 50 out of 30 leaves 0.
    /// </summary>
    public void Spend(int amount) => _ledger.Change(ledger => ledger.Balance = Math.Max(0, ledger.Balance - amount));

    public void SetPrivacyPolicy(bool hasUserConsent, bool isBelowConsentAge) => PrivacyPolicy = (hasUserConsent, isBelowConsentAge);

    internal sealed class Ledger
    {
        public int Balance;
        public Dictionary<string, DateOnly> DoneOn = [];
    }
}
