namespace Velmora;

/// <summary>Keeps one wait object for each duration that tasks ask for.</summary>
public sealed class YieldManager : SingletonObject<YieldManager>
{
    private readonly Dictionary<float, Wait> m_YieldDic = [];

    public Wait GetYield(float seconds) =>
        m_YieldDic.TryGetValue(seconds, out var wait) ? wait : m_YieldDic[seconds] = new Wait(seconds);

    public void Clear() => m_YieldDic.Clear();
}
