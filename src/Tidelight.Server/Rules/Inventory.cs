namespace Tidelight.Server;

/// <summary>The only way in which a player's items change, which keeps balances from going below zero.</summary>
internal sealed class Inventory(Account account, Tables tables, long now, Random random)
{
    public const int Energy = (int)kITEM.Energy;
    public const int Diamond = (int)kITEM.Diamond;

    public bool IsEnergyFull => Count(Energy) >= EnergyRow.MAX;

    private int EnergyLevel => Entry(Energy).LEVEL;

    private EnergyData EnergyRow => Array.Find(tables.Energy, row => row.LEVEL == EnergyLevel) ?? new EnergyData();

    public int Count(int code) => account.Item.GetValueOrDefault(code)?.QTY ?? 0;

    /// <summary>A loot box is never held: it is opened, and its draw given instead.</summary>
    public void Give(int code, long qty)
    {
        if (tables.FindBox(code) is not { } box) Add(code, qty);
        else for (var i = 0; i < qty; i++) Open(box);
    }

    public void Give(IEnumerable<Item> items)
    {
        foreach (var item in items) Give(item.ITEM_CODE, item.QTY);
    }

    public RewardData Open(RecycleRewardData box)
    {
        var prize = Draw.From(box.REWARD, reward => reward.PROB, random);
        Add(prize.ITEM_CODE, prize.QTY);
        return prize;
    }

    public void Take(int code, long qty)
    {
        if (code == 0 || qty <= 0) return;

        Refusal.Unless(Count(code) >= qty, (kITEM)code switch
        {
            kITEM.Energy => Constants.kERROR_ENERGY_SHORTAGE,
            kITEM.Diamond => Constants.kERROR_DIAMOND_SHORTAGE,
            kITEM.TovrinOil => Constants.kERROR_TOVRIN_OIL_SHORTAGE,
            _ => Constants.kERROR_PURCHASE_ASSET_SHORTAGE,
        });

        if (code == Energy) RestartRefillIfFull();
        Entry(code).QTY -= (int)qty;
    }

    /// <summary>Does nothing beyond the last level of ENERGY.</summary>
    public void RaiseEnergyLevel()
    {
        if (!tables.Energy.Any(row => row.LEVEL == EnergyLevel + 1)) return;

        RestartRefillIfFull();
        Entry(Energy).LEVEL++;
    }

    public void FillEnergy() => Add(Energy, EnergyRow.MAX - Count(Energy));

    /// <summary>Adds the steps that have passed, keeping the part of a step that has begun.</summary>
    public void RefillEnergy()
    {
        var (energy, row) = (Entry(Energy), EnergyRow);
        if (IsEnergyFull || row.TIME <= 0) return;

        var steps = Math.Max(0, now - energy.DT) / (row.TIME * 1000L);
        energy.DT += steps * row.TIME * 1000L;
        Add(Energy, Math.Min(steps * row.QTY, row.MAX - energy.QTY));
    }

    // Time spent full earns nothing.
    private void RestartRefillIfFull()
    {
        if (IsEnergyFull) Entry(Energy).DT = now;
    }

    private void Add(int code, long qty)
    {
        if (code != 0 && qty > 0) Entry(code).QTY = (int)Math.Min(Count(code) + qty, int.MaxValue);
    }

    private Item Entry(int code) => account.Item.TryGetValue(code, out var item)
        ? item
        : account.Item[code] = new Item { ITEM_CODE = code, DT = now, LEVEL = code == Energy ? 1 : 0 };
}
