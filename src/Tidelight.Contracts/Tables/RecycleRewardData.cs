namespace Tidelight;

/// <summary>A row of RECYCLE_REWARD: one kind of loot box.</summary>
public sealed class RecycleRewardData
{
    /// <summary>The box's item code.</summary>
    public int INDEX;

    /// <summary>How long it takes to open.</summary>
    public int TIME;

    /// <summary>The price of opening it at once.</summary>
    public PaymentData PAYMENT = new();

    public List<RewardData> REWARD = [];
}
