namespace Tidelight;

/// <summary>How often the player has charged energy today.</summary>
public sealed class ChargeEnergy
{
    public long COUNT;
}
