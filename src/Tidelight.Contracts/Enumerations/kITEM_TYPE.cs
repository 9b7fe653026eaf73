namespace Tidelight;

/// <summary>The ITEM_TYPE column of the ITEM table.</summary>
public enum kITEM_TYPE
{
    None = 0,
    Asset = 1,
    Gift = 2,
    Material = 3,
    Object = 4,
    Energy = 5,
    Box = 6,
    Advertise = 7,
    EventMaterial = 8,
}
