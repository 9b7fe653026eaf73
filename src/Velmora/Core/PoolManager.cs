namespace Velmora;

/// <summary>Keeps one pool of reusable objects for each component class.</summary>
public sealed class PoolManager : SingletonGameObject<PoolManager>
{
    private readonly Dictionary<Type, PoolObjects> m_DicObject = [];
    private Transform? m_DefaultParent;

    public void Initialization(Enum defaultRootTag) => m_DefaultParent = Object.World.FindByTag(defaultRootTag.ToString())?.Transform;

    public void Create<T>(string templatePath, int count) where T : SObject
    {
        if (!HasKey<T>()) m_DicObject[typeof(T)] = new PoolObjects(Transform, templatePath, count);
    }

    public void Create<T>(Template? templateObject, int count) where T : SObject
    {
        if (!HasKey<T>()) m_DicObject[typeof(T)] = new PoolObjects(Transform, templateObject, count);
    }

    /// <summary>A hidden instance under the default parent; none when there is no such pool.</summary>
    public T? Pop<T>() where T : SObject => Pop<T>(m_DefaultParent);

    /// <summary>A hidden instance under a parent, or at the top of the scene; none when there is no such pool.</summary>
    public T? Pop<T>(Transform? parent) where T : SObject => m_DicObject.GetValueOrDefault(typeof(T))?.Pop<T>(parent);

    public SObject? Pop(Type type, Transform? parent) => m_DicObject.GetValueOrDefault(type)?.Pop(parent ?? m_DefaultParent);

    public void Push<T>(params ReadOnlySpan<T> objects) where T : SObject
    {
        if (!m_DicObject.TryGetValue(typeof(T), out var pool)) return;
        foreach (var item in objects) pool.Push(item);
    }

    public bool HasKey<T>() where T : SObject => m_DicObject.ContainsKey(typeof(T));

    public void Clear()
    {
        foreach (var pool in m_DicObject.Values) pool.Clear();
        m_DicObject.Clear();
    }

    public void Clear<T>() where T : SObject
    {
        if (m_DicObject.Remove(typeof(T), out var pool)) pool.Clear();
    }

    public override void DisposeObject()
    {
        Clear();
        m_DefaultParent = null;
        base.DisposeObject();
    }
}
