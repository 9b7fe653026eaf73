namespace Velmora;

/// <summary>The base of every screen, popup and story layer.</summary>
public abstract class SLayer : SObject
{
    protected Panel? m_Panel;
    private Action? m_ActionOfDispose;

    public int Depth { get; protected set; }

    /// <summary>Whether the back key may reach this layer.</summary>
    public bool IsEscapeEvent { get; set; }

    /// <summary>Whether this layer may be chosen as the top screen.</summary>
    public bool IsTopCheckable { get; set; }

    public override void DisposeObject() => Callback.RunOnce(ref m_ActionOfDispose);

    public override void Show()
    {
        base.Show();
        GameManager.Instance.CheckTopLayer();
    }

    public override void Hide()
    {
        base.Hide();
        GameManager.Instance.CheckTopLayer();
    }

    public virtual void OnEscapeEvent() { }

    /// <summary>Takes a message, which an override reads with <c>EnumExtension.Parse&lt;kNOTIFY&gt;</c>.</summary>
    public virtual void Notify(Enum value) { }

    public virtual bool CheckResult(Enum value) => false;

    public virtual void ReceiveObject(Enum value, SObject sent) { }

    public virtual void Initialization()
    {
        IsEscapeEvent = IsTopCheckable = true;
        UpdateDepth();
    }

    public virtual void SetDisposeCallback(Action? callback) => m_ActionOfDispose = callback;

    public void UpdateDepth()
    {
        m_Panel = Object.Get<Panel>();
        if (m_Panel != null) Depth = m_Panel.Depth;
    }
}
