namespace Velmora;

/// <summary>The idle, hidden copies of one template; it grows whenever it runs empty.</summary>
public sealed class PoolObjects
{
    private readonly Queue<SObject> m_Queue = new();
    private readonly Template? m_TemplateObject;
    private readonly Transform m_Parent;

    public PoolObjects(Transform parent, string templatePath, int count)
        : this(parent, ResourceManager.Instance.LoadResource<Template>(templatePath), count)
    {
        if (m_TemplateObject == null && templatePath != "") Log.Error($"There is no template \"{templatePath}\" to pool.");
    }

    public PoolObjects(Transform parent, Template? templateObject, int count)
    {
        (m_Parent, m_TemplateObject) = (parent, templateObject);
        for (var i = 0; i < count; i++) LoadResource();
    }

    /// <summary>An instance at the parent's origin, still hidden; none when the pool has no template.</summary>
    public SObject? Pop(Transform? parent)
    {
        if (m_Queue.Count == 0) LoadResource();
        if (!m_Queue.TryDequeue(out var item)) return null;
        item.Transform.SetParent(parent);
        item.Transform.Reset();
        return item;
    }

    public T? Pop<T>(Transform? parent) where T : SObject => Pop(parent) as T;

    public void Push(SObject item)
    {
        // Queued twice, one instance would later serve two users at once.
        if (item.IsDestroyed || m_Queue.Contains(item)) return;
        m_Queue.Enqueue(item);
        item.Hide();
        item.Transform.SetParent(m_Parent);
    }

    public void Clear()
    {
        while (m_Queue.TryDequeue(out var item)) item.Object.Destroy();
    }

    private void LoadResource()
    {
        if (m_TemplateObject?.Instantiate(m_Parent).Get<SObject>() is not { } item) return;
        item.Hide();
        m_Queue.Enqueue(item);
    }
}
