/*
 * Rolls the credits half as fast again as the settings do and, on escape, finishes the episode
 * before the dialog handles the escape.
 */
namespace Tidelight;

/// <summary>The credits after the last episode; closing them finishes it.</summary>
public sealed class UICreditFullScreen : UIBaseCredit
{
    private const float kSPEED = 1.5f;

    private float m_LimitY;

    protected override float Speed => kSPEED;

    protected override float LimitY => m_LimitY;

    public override void Initialization()
    {
        base.Initialization();
        SoundManager.Instance.SetBGMLoopChange();
        // Needs the collider already fitted: content 1000 high on a 1920 screen gives 1000 + 1056
        // = 2056.
        m_LimitY = ContentHeight + GameManager.Instance.DeviceScreenSize.Y * 0.5f * 1.1f;
    }

    public override void OnEscapeEvent()
    {
        StoryManager.Instance.FinishEpisode(VNStoryData.kESCAPE.Success, giveUp: false);
        base.OnEscapeEvent();
    }
}
