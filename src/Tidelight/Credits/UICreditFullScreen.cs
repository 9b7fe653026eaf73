namespace Tidelight;

/// <summary>The credits after the last episode; closing them finishes it.</summary>
public sealed class UICreditFullScreen : UIBaseCredit
{
    protected override float Speed => 1.5f;

    protected override float LimitY => ContentHeight + GameManager.Instance.DeviceScreenSize.Y * 0.5f * 1.1f;

    public override void Initialization()
    {
        base.Initialization();
        SoundManager.Instance.SetBGMLoopChange();
    }

    public override void OnEscapeEvent()
    {
        StoryManager.Instance.FinishEpisode(VNStoryData.kESCAPE.Success, giveUp: false);
        base.OnEscapeEvent();
    }
}
