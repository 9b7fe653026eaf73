namespace Tidelight;

/// <summary>One character's memories, endings and gifts.</summary>
public sealed class UIMemoryStorageDetail : SLayer
{
    public enum kNOTIFY { UpdateSelectClear, UpdateSelect, UpdateTalkDirection, Refresh }

    public bool IsGiftTouchable => throw new NotImplementedException();

    public void UpdateUI(int charCode) => throw new NotImplementedException();
}
