using System.Text.Json;

namespace Tidelight.Server;

/// <summary>All that the server keeps of one player: the nodes of the sign-in load, in their wire form, and a ledger.</summary>
public sealed class Account
{
    public long GenerationDt { get; set; }

    public long ActiveDt { get; set; }

    public long Review { get; set; }

    public long ShopOpenDt { get; set; }

    public bool Banned { get; set; }

    public Ad Ad { get; set; } = new();

    public Attendance Attendance { get; set; } = new();

    public ChargeEnergy ChargeEnergy { get; set; } = new();

    public Roulette Roulette { get; set; } = new();

    public Story Story { get; set; } = new();

    public Inference Inference { get; set; } = new();

    public Share Share { get; set; } = new();

    public Invites Invite { get; set; } = new();

    /// <summary>By item code. An entry stays when its quantity falls to 0.</summary>
    public Dictionary<int, Item> Item { get; set; } = [];

    /// <summary>By id, which is also the order of arrival.</summary>
    public SortedDictionary<long, Mail> Mail { get; set; } = [];

    public Dictionary<int, UserLootBoxData> LootBox { get; set; } = [];

    /// <summary>When each type of tutorial was completed.</summary>
    public Dictionary<int, long> Tutorial { get; set; } = [];

    /// <summary>When each kind of coupon was used.</summary>
    public Dictionary<string, long> Coupon { get; set; } = [];

    /// <summary>When each reward was claimed, by the package's shop row and then the reward's row.</summary>
    public Dictionary<int, Dictionary<int, long>> StoryPackage { get; set; } = [];

    /// <summary>The shop rows bought that can be bought only once, which the client shows as owned.</summary>
    public HashSet<int> BoughtOffers { get; set; } = [];

    /// <summary>Never sent to the client.</summary>
    public Ledger Ledger { get; set; } = new();

    internal static Account Parse(byte[] json)
    {
        var account = JsonSerializer.Deserialize(json, Wire.Of<Account>())!;
        account.BoughtOffers.UnionWith(account.Ledger.BoughtOffers);
        account.Ledger.BoughtOffers.Clear();
        return account;
    }

    internal byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(this, Wire.Of<Account>());
}
