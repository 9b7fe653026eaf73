namespace Velmora;

/// <summary>A plain manager that is made on first use and kept for the run.</summary>
public class SingletonObject<T> where T : class, new()
{
    private static readonly RunValue<T> m_Instance = new(() => new T());

    public static T Instance => m_Instance.Value;
}
