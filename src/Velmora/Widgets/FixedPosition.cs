namespace Velmora;

/// <summary>Moves its object towards an edge of a screen that is longer than the design.</summary>
public sealed class FixedPosition : OneTimeSetup
{
    public enum kTYPE { None, Top, Bottom, HalfTop, HalfBottom, Left, Right }

    /// <summary>The room that a notch would take; no screen here has one.</summary>
    public const int kSCREEN_OFFSET = 30;

    public bool m_IsUpdateNotch;
    private float m_StartDelay;
    private bool m_IsAutoStart = true;
    private kTYPE m_Type;

    protected override bool IsAutoStart => m_IsAutoStart;

    protected override float StartDelay => m_StartDelay;

    /// <summary>How far an object of a kind is moved on this screen, in design pixels.</summary>
    public static Vector2 OffsetOf(kTYPE type) => GameManager.Instance.FixPixel * (GameManager.Instance.ScreenOrientation, type) switch
    {
        (ScreenOrientation.Portrait, kTYPE.Top) or (ScreenOrientation.Landscape, kTYPE.Right) => 1,
        (ScreenOrientation.Portrait, kTYPE.Bottom) or (ScreenOrientation.Landscape, kTYPE.Left) => -1,
        (ScreenOrientation.Portrait, kTYPE.HalfTop) => 0.5f,
        (ScreenOrientation.Portrait, kTYPE.HalfBottom) => -0.5f,
        _ => 0,
    };

    public void UpdatePosition(kTYPE type)
    {
        m_Type = type;
        ApplyAndRemove();
    }

    protected override void Apply() => Transform.Position += OffsetOf(m_Type);
}
