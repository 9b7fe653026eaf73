namespace Velmora;

/// <summary>Keeps a pool of particle objects for each background picture that has any.</summary>
public sealed class VNParticleManager : SingletonGameObject<VNParticleManager>
{
    private readonly Dictionary<string, PoolObjects> m_DicObject = [];

    public void Create(VNBackgroundParticleData data, int count)
    {
        if (!HasKey(data.IMAGE_NAME) && data.PARTICLE != null)
            m_DicObject[data.IMAGE_NAME] = new PoolObjects(Transform, data.PARTICLE, count);
    }

    /// <summary>A hidden object, named after its picture so that it finds its way back; none without such a pool.</summary>
    public SObject? Pop(string name, Transform? parent)
    {
        var item = m_DicObject.GetValueOrDefault(name)?.Pop(parent);
        item?.Object.Name = name;
        return item;
    }

    public void Push(SObject? obj)
    {
        if (obj != null) m_DicObject.GetValueOrDefault(obj.Object.Name)?.Push(obj);
    }

    public bool HasKey(string name) => m_DicObject.ContainsKey(name);

    public void Clear()
    {
        foreach (var pool in m_DicObject.Values) pool.Clear();
        m_DicObject.Clear();
    }

    public override void DisposeObject()
    {
        Clear();
        base.DisposeObject();
    }
}
