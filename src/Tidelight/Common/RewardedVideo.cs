namespace Tidelight;

/// <summary>A video that is watched for a reward.</summary>
public static class RewardedVideo
{
    public static void Watch(Action onRewarded, Action? onNotRewarded = null) => AppLovinManager.Instance.ShowRewardedVideo(state =>
    {
        if (AppLovinManager.Instance.IsNotRewardState(state)) onNotRewarded?.Invoke();
        else onRewarded();
    });
}
