namespace Velmora;

/// <summary>The base of the overlay that blocks input while the game waits, and shows a spinner if the wait lasts.</summary>
/// <remarks>
/// Each source of waiting is followed by itself, and the overlay stays while any of them still waits: an ad that fails to
/// load in the background says that it is done, and must not uncover a sign-in that is still under way.
/// </remarks>
public class UIBaseNetworkProgress : SLayer
{
    public enum kNOTIFY { ConnectDownloadProgress, DisconnectDownloadProgress }

    private const float kDELAY_TIME = 0.15f;

    private readonly Dictionary<RunEvent<bool>, Action<bool>> m_Followed = [];
    private readonly HashSet<object> m_Waiting = [];
    private SceneObject m_Root = null!;
    private float m_ShowTime;

    /// <summary>Whether some source still waits.</summary>
    public bool IsWaiting => m_Waiting.Count > 0;

    public override void Initialization()
    {
        base.Initialization();
        IsTopCheckable = false;
        Follow(PacketManager.OnConnect);
        Follow(FirebaseManager.OnConnect);
        Hide();
    }

    /// <summary>Shown or hidden by a caller that is a source of its own.</summary>
    public void UpdateState(bool connect) => UpdateState(this, connect);

    /// <summary>One source begins or ends its wait.</summary>
    public void UpdateState(object source, bool connect)
    {
        if (connect) m_Waiting.Add(source);
        else m_Waiting.Remove(source);

        if (IsWaiting) Show();
        else Hide();
    }

    public override void Show()
    {
        if (Object.ActiveSelf) return;
        base.Show();
        m_ShowTime = 0;
        m_Root.SetActive(false);
    }

    public override void Hide()
    {
        if (!IsWaiting) base.Hide();
    }

    public override void Notify(Enum value)
    {
        Unfollow(PacketManager.OnConnect);
        if (EnumExtension.Parse<kNOTIFY>(value) == kNOTIFY.ConnectDownloadProgress) Follow(PacketManager.OnConnect);
    }

    public override void DisposeObject()
    {
        foreach (var source in m_Followed.Keys.ToList()) Unfollow(source);
    }

    protected void Follow(RunEvent<bool> source)
    {
        if (m_Followed.ContainsKey(source)) return;
        m_Followed[source] = connect => UpdateState(source, connect);
        source.Add(m_Followed[source]);
    }

    protected void Unfollow(RunEvent<bool> source)
    {
        if (!m_Followed.Remove(source, out var handler)) return;
        source.Remove(handler);
        UpdateState(source, false);
    }

    protected override void OnUpdate()
    {
        m_ShowTime += Time.Delta;
        if (m_ShowTime > kDELAY_TIME) m_Root.SetActive(true);
    }
}
