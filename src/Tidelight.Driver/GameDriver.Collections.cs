namespace Tidelight.Driver;

public sealed partial class GameDriver
{
    /// <summary>Goes from the lobby to a character's page of the memory storage.</summary>
    public void OpenMemoriesOf(kCHARACTER character)
    {
        TapThrough("memories");
        TapCell($"character_{(int)character}");
    }

    /// <summary>Taps a gift in the inventory of the open page.</summary>
    public void TapGift(int itemCode) =>
        TapButtonOf(World.FindAll<UIItemSlot>().Single(slot => slot.ItemCode == itemCode));

    /// <summary>Lets the gift talk that is playing run to its end.</summary>
    public void HearGiftTalk()
    {
        RunUntil(() => Find<UIFavor>() != null);
        RunUntilIdle();
    }
}
