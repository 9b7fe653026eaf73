namespace Tidelight;

/// <summary>The player's progress through the story.</summary>
public sealed class Story
{
    public List<Clear> CLEAR = [];
    public InProgress IN_PROGRESS = new();
    public List<Favor> FAVOR = [];
    public int LAST_PAID_SCENE_NUMBER;

    /// <summary>The paid choices that the player owns.</summary>
    public List<Select> SELECT = [];

    public List<ObtainHappyEnding> OBTAIN_HAPPY_ENDING = [];
    public int SCENE_NUMBER;
    public InProgress DLC_IN_PROGRESS = new();
}
