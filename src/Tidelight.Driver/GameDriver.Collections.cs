namespace Tidelight.Driver;

public sealed partial class GameDriver
{
    /// <summary>Taps each control in turn, and lets what it started come to rest.</summary>
    public void TapThrough(params string[] textsOrNames)
    {
        foreach (var target in textsOrNames)
        {
            Tap(target);
            RunUntilIdle();
        }
    }

    /// <summary>Taps the control inside the shown cell of this name.</summary>
    public void TapCell(string name)
    {
        World.MakeCurrent();
        TapButtonOf(World.FindAll<Velmora.SObject>().Single(cell => cell.Object.IsActive && cell.Object.Name == name));
    }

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

    private void TapButtonOf(Component cell)
    {
        Tap(cell.Object.GetInChildren<Button>().Last(button => button.IsLive).Object);
        RunUntilIdle();
    }
}
