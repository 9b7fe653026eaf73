namespace Tidelight;

/// <summary>Shows one illustration on the whole screen.</summary>
public sealed class UIMemoryPhoto : SLayer
{
    public enum kNOTIFY { RefreshReward }

    public void UpdateUI(int illustIndex, string illustName) => throw new NotImplementedException();
}
