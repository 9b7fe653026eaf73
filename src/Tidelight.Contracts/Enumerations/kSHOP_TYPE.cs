namespace Tidelight;

/// <summary>The TYPE column of the SHOP table.</summary>
public enum kSHOP_TYPE
{
    Normal = 0,
    Step = 1,
    ChargeEnergy = 2,
    Orange = 3,
    Tutorial = 4,
    DLC = 5,
    TimeLimit = 6,
}
