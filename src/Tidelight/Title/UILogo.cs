namespace Tidelight;

/// <summary>The studio's mark, which closes itself when its animation ends.</summary>
public sealed class UILogo : SLayer
{
    public override void Initialization()
    {
        base.Initialization();
        EventTrackingManager.Instance.UserLoginStep(EventTrackingManager.kLOGIN_STEP.CI);
    }

    public void EndAnimation() => GameManager.Instance.Pop<UILogo>();
}
