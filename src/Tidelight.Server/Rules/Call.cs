using System.Text.Json.Nodes;

namespace Tidelight.Server;

/// <summary>One player's request while a rule works on it.</summary>
internal sealed record Call(
    string Uid, Account Account, Arguments Arguments, long Now, Tables Tables, Settings Settings, Store Store, Random Random)
{
    public Inventory Inventory { get; } = new(Account, Tables, Now, Random);

    public Progress Progress { get; } = new(Account, Tables, Now);

    public Ledger Ledger => Account.Ledger;

    /// <summary>Set by a rule that finds its work already done: the client is asking again, maybe for a lost answer.</summary>
    public bool IsRepeat { get; set; }

    /// <summary>Adds to the reply what is not part of the account.</summary>
    public Action<JsonObject>? AmendReply { get; set; }

    public long SecondsFromNow(long seconds) => Now + seconds * 1000;

    /// <summary>A bound of 0 is no bound.</summary>
    public bool IsWithin(long start, long end) => start <= Now && (end == 0 || Now <= end);
}
