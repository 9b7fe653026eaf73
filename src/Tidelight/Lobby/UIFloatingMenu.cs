using Velmora;

namespace Tidelight;

/// <summary>The side menu.</summary>
public sealed class UIFloatingMenu : SLayer
{
    public enum kNOTIFY { EnableNewNotice, DisableNewNotice }
}
