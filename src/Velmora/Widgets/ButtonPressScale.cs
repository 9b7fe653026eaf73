namespace Velmora;

/// <summary>Shrinks a control a little while it is pressed.</summary>
public sealed class ButtonPressScale : Component, IDecoration
{
    public Transform? tweenTarget;
    public Vector2 hover = new(1.1f);
    public Vector2 pressed = new(0.9f);
    public float duration = 0.05f;

    private Vector2 mScale;
    private bool mStarted;
    private FrameTask? m_Tween;

    private Transform Target => tweenTarget ?? Transform;

    protected override void OnCreate() => Object.Get<Control>()?.Press += OnPress;

    protected override void OnDisable()
    {
        if (!mStarted) return;
        m_Tween?.Stop();
        Target.Scale = mScale;

        // A pooled button may come back at another scale.
        mStarted = false;
    }

    private void OnPress(bool isPressed)
    {
        if (!IsLive) return;
        if (!mStarted) (mScale, mStarted) = (Target.Scale, true);
        var (from, to) = (Target.Scale, isPressed ? mScale * pressed : mScale);
        m_Tween?.Stop();
        m_Tween = StartTask(Tween.Over(duration, t => Target.Scale = Vector2.Lerp(from, to, t), Ease.InOut));
    }
}
