namespace Velmora.StandIns;

/// <summary>The stand-in for a rewarded video: a poster that earns its reward by being left open for a few seconds.</summary>
public sealed class RewardedAdSheet : Sheet
{
    public const float Seconds = 3;

    private ProgressBar _progress = null!;
    private SceneObject _waiting = null!;
    private SceneObject _collect = null!;

    public bool IsWatched { get; private set; }

    /// <summary>However it is closed, a video that was watched to its end pays.</summary>
    public override void Decline() => Close(IsWatched);

    protected override void OnCreate() => StartTask(Play());

    private IEnumerator Play()
    {
        yield return Tween.Over(Seconds, _progress.SetSilently);
        IsWatched = true;
        _waiting.SetActive(false);
        _collect.SetActive(true);
    }
}
