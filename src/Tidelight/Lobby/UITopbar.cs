using Velmora;

namespace Tidelight;

/// <summary>The counters at the top.</summary>
public sealed class UITopbar : SLayer
{
    public enum kNOTIFY { ChangeAsset, UpdateUI, UpdateMail }

    public void UpdateUI() => throw new NotImplementedException();
}
