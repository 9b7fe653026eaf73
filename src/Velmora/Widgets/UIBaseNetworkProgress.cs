namespace Velmora;

/// <summary>The base of the overlay that blocks input while the game waits, and shows a spinner if the wait lasts.</summary>
public class UIBaseNetworkProgress : SLayer
{
    public enum kNOTIFY { ConnectDownloadProgress, DisconnectDownloadProgress }

    private const float kDELAY_TIME = 0.15f;

    private SceneObject m_Root = null!;
    private float m_ShowTime;

    public override void Initialization()
    {
        base.Initialization();
        IsTopCheckable = false;
        PacketManager.OnConnect.Add(UpdateState);
        FirebaseManager.OnConnect.Add(UpdateState);
        Hide();
    }

    public void UpdateState(bool connect)
    {
        if (connect) Show();
        else Hide();
    }

    public override void Show()
    {
        if (Object.ActiveSelf) return;
        base.Show();
        m_ShowTime = 0;
        m_Root.SetActive(false);
    }

    public override void Notify(Enum value)
    {
        PacketManager.OnConnect.Remove(UpdateState);
        if (EnumExtension.Parse<kNOTIFY>(value) == kNOTIFY.ConnectDownloadProgress) PacketManager.OnConnect.Add(UpdateState);
    }

    public override void DisposeObject()
    {
        PacketManager.OnConnect.Remove(UpdateState);
        FirebaseManager.OnConnect.Remove(UpdateState);
    }

    protected override void OnUpdate()
    {
        m_ShowTime += Time.Delta;
        if (m_ShowTime > kDELAY_TIME) m_Root.SetActive(true);
    }
}
