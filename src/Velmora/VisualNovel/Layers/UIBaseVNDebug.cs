namespace Velmora;

/// <summary>The layer that is told of every line, to show how far the script has come.</summary>
public abstract class UIBaseVNDebug : UIBaseVNLayer
{
    /// <param name="data">The line.</param>
    /// <param name="length">The interpreter's current index.</param>
    /// <param name="callback">Must be called exactly once; the rest of the line waits for it.</param>
    public abstract void UpdateUI(VNStoryData data, int length, Action? callback);
}
