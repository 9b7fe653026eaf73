namespace Tidelight.Server;

/// <summary>The function "tutorial", whose API type is the tutorial completed, or 0 to skip them all.</summary>
internal static class TutorialRules
{
    private const int Skip = 0;

    // Skipping pays as well, and "REWARD_POINT" only says at which step the client reported.
    public static void Apply(Call call)
    {
        var requested = call.Arguments.Int("API_TYPE");
        var rewards = call.Settings.TutorialRewards;
        Refusal.Unless(requested == Skip || rewards.ContainsKey(requested), Constants.kERROR_REWARD_NOT_INFORMATION);

        call.IsRepeat = true;
        foreach (var (type, reward) in rewards)
        {
            if ((requested != Skip && requested != type) || !call.Account.Tutorial.TryAdd(type, call.Now)) continue;

            call.Inventory.Give(reward);
            call.IsRepeat = false;
        }
    }
}
