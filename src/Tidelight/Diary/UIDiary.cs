namespace Tidelight;

/// <summary>The list of diary entries.</summary>
public sealed class UIDiary : SLayer
{
    public enum kNOTIFY { ShowUI, HideUI }

    public void OpenDiarySlot(int itemCode) => throw new NotImplementedException();
}
