using Velmora;

namespace Tidelight;

/// <summary>The lobby background.</summary>
public sealed class UILobbyBG : SLayer
{
    public enum kNOTIFY { CheckStory }
}
