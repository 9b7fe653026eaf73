namespace Velmora;

/// <summary>A pooled line of text that shows for a moment; later ones lie above earlier ones.</summary>
public sealed class UIToast : SLayer
{
    private static readonly RunValue<Counters> Shared = new(() => new Counters());

    private Label m_LabelText = null!;
    private Panel m_RootOfPanel = null!;

    /// <summary>Takes a toast from its pool; none before start-up has made that.</summary>
    public static UIToast? Take() => PoolManager.Instance.Pop<UIToast>();

    public void Show(int textCode, Action? callback = null, float delay = 0, bool useLocalData = false) =>
        Show(useLocalData ? TextManager.Instance.GetLocalText(textCode) : TextManager.Instance.GetBundleText(textCode), callback, delay);

    /// <summary>Shows the text after a delay, and runs the callback at that moment.</summary>
    public void Show(string text, Action? callback = null, float delay = 0)
    {
        m_RootOfPanel.Object.SetActive(false);
        Show();
        UpdateDepth();
        var counters = Shared.Value;
        if (counters.m_Depth == 0) counters.m_Depth = Depth;
        m_RootOfPanel.Depth = counters.m_Depth + ++counters.m_Count;
        m_LabelText.Text = text;
        StartTask(Reveal());

        IEnumerator Reveal()
        {
            if (delay != 0) yield return YieldManager.Instance.GetYield(delay);
            m_RootOfPanel.Object.SetActive(true);
            callback?.Invoke();
        }
    }

    public void EndCallback() => DisposeObject();

    public override void DisposeObject()
    {
        var counters = Shared.Value;
        if (++counters.m_DisposeCount >= counters.m_Count) counters.m_Count = counters.m_DisposeCount = 0;
        PoolManager.Instance.Push(this);
    }

    private sealed class Counters
    {
        public int m_Depth;
        public int m_Count;
        public int m_DisposeCount;
    }
}
