using Velmora;

namespace Tidelight;

/// <summary>The hub between episodes.</summary>
public sealed class UILobby : SLayer
{
    public enum kNOTIFY { QuitAttendance, EnableNewMemory, DisableNewMemory, EnterMemory, UpdateBtnTutorialShop, OnTouchFreeCharge1 = 6 }
}
