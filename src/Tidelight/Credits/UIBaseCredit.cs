namespace Tidelight;

/// <summary>A roll of credits that moves up through a clipped area and starts again from below, until it is closed.</summary>
public abstract class UIBaseCredit : UIDialog
{
    private Panel m_ScrollView = null!;
    private Collider m_BoxCollider = null!;

    /// <summary>Design pixels to a frame.</summary>
    protected abstract float Speed { get; }

    /// <summary>The height at which the roll has left the view.</summary>
    protected abstract float LimitY { get; }

    protected float ContentHeight => m_BoxCollider.Size.Y;

    public override void Initialization()
    {
        base.Initialization();
        m_BoxCollider.FitToContent();
    }

    protected override void OnUpdate()
    {
        var roll = m_BoxCollider.Transform;
        roll.Y += Speed;
        if (roll.Y >= LimitY) roll.Y = m_ScrollView.Area.Min.Y;
    }
}
