namespace Velmora;

/// <summary>A manager that lives on a scene object of its own, made on first use.</summary>
public abstract class SingletonGameObject<T> : SObject where T : SingletonGameObject<T>
{
    private static readonly RunValue<T?> m_Instance = new();

    public static T Instance
    {
        get
        {
            if (m_Instance.Value is { IsDestroyed: false } known) return known;
            if (World.Current.FindAll<T>().FirstOrDefault() is { } placed) return m_Instance.Value = placed;
            var made = m_Instance.Value = Activator.CreateInstance<T>();
            return new SceneObject(typeof(T).Name).Add(made);
        }
    }

    public override void DisposeObject()
    {
        m_Instance.Value = null;
        Object.DestroyNow();
    }
}
