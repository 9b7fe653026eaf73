namespace Tidelight.Server;

/// <summary>What the rules need of a script line: the choice, the search and the reward that it offers.</summary>
internal sealed record ScriptLine(int Index, ScriptLine.Group Select, ScriptLine.Group Inference, StoryReward Reward)
{
    internal readonly record struct Group(int GroupCode);
}
