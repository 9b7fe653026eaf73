namespace Tidelight;

/// <summary>The story's character layer, which brings the speaker forward.</summary>
public sealed class UICharacter : UIBaseCharacter
{
    public override void Initialization()
    {
        base.Initialization();

        // The pictures end at the knees, so they stand on the screen's lower edge however tall it is.
        Transform.Position = FixedPosition.OffsetOf(FixedPosition.kTYPE.Bottom);
    }

    public override void UpdateUI(List<VNCharacterData> data, int nameCode, Action? endCallback)
    {
        base.UpdateUI(data, nameCode, endCallback);
        foreach (var slot in m_List.OfType<UICharacterSlot>()) slot.UpdateTalkingEffect(slot.GetCharacterCode() == nameCode);
    }
}
