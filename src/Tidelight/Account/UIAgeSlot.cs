/*
 * Shows one age and, when touched, hands it to the callback and closes the list.
 */
namespace Tidelight;

/// <summary>One age in the list of ages.</summary>
public sealed class UIAgeSlot : SObject
{
    private Label m_Label = null!;
    private int m_Age;
    private Action<int>? m_Callback;

    public void UpdateUI(int age, Action<int> callback)
    {
        (m_Age, m_Callback, m_Label.Text) = (age, callback, $"{age}");
        Show();
    }

    public void OnTouchSlot()
    {
        Sfx.PlayBuiltIn(kSOUND.CONFIRM);
        // Reported before the list closes, because DisposeObject resets the age to 0 and drops the
        // callback.
        m_Callback?.Invoke(m_Age);
        GameManager.Instance.Pop<UIAgePopup>();
    }

    public override void DisposeObject()
    {
        (m_Age, m_Callback) = (0, null);
        PoolManager.Instance.Push(this);
    }
}
