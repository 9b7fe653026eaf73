namespace Tidelight;

/// <summary>The TAB column of the SHOP table.</summary>
public enum kSHOP_TAB
{
    Energy = 1,
    Item = 2,
    Package = 3,
}
