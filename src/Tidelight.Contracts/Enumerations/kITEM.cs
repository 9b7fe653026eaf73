namespace Tidelight;

/// <summary>The item codes that have a fixed meaning in code.</summary>
public enum kITEM
{
    Energy = 107,
    Diamond = 108,
    TovrinOil = 109,
    DLC = 118,
    AdIgnore = 120,
    ChargeEnergySmall = 141,
    ChargeEnergyMiddle = 142,
    ChargeEnergyBig = 143,
    LootBoxSmall = 9116,
    LootBoxNormal = 9117,
    LootBoxBig = 9118,
}
