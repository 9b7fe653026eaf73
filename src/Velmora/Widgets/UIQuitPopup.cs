/*
 * Stacks pooled ad banners in a scroll view; the exit button runs the caller's callback before it
 * kills the app, while escape only pops the popup.
 */
namespace Velmora;

/// <summary>A quit question with banners. Whoever opens it provides the banners' pool and the bundle "Ads".</summary>
public sealed class UIQuitPopup : SLayer
{
    private const int kCELL_SY = 275;
    private const int kCELL_HEIGHT = 220;

    private readonly List<UIQuitBanner> m_List = [];
    private ScrollView m_ScrollView = null!;
    private Action? m_QuitCallback;

    public void UpdateUI(List<BaseAdData> list, Action? callback)
    {
        m_QuitCallback = callback;
        foreach (var data in list)
        {
            // If the pool gives no banner, the rest of the list is left out and the banners
            // already placed stay.
            if (PoolManager.Instance.Pop<UIQuitBanner>(m_ScrollView.Transform) is not { } banner) return;
            banner.UpdateUI(data);
            // The count is read before the add, giving 275, 55, -165.
            banner.Transform.Y = kCELL_SY - kCELL_HEIGHT * m_List.Count;
            m_List.Add(banner);
        }
    }

    public void OnBtnExit()
    {
        m_QuitCallback?.Invoke();
        UtilManager.Instance.KillApp();
    }

    public override void OnEscapeEvent() => GameManager.Instance.Pop(this);

    public override void DisposeObject()
    {
        m_QuitCallback = null;
        GameManager.Instance.DisposeObjectList(m_List);
    }
}
