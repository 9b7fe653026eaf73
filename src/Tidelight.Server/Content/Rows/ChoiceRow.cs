namespace Tidelight.Server;

/// <summary>What the rules need of a row of SELECT: one option of a choice.</summary>
internal sealed class ChoiceRow
{
    public int GroupCode { get; set; }

    public int SelectIndex { get; set; }

    /// <summary>The option's own script line; its branch starts on the next.</summary>
    public int ButtonIndex { get; set; }

    public PayData Pay { get; set; } = new();

    public StoryReward[] Reward { get; set; } = [];
}
