namespace Velmora.Platform;

/// <summary>A class or an object on the other side of the native bridge; disposing it lets go of it.</summary>
public interface INativeObject : IDisposable
{
    void Call(string method, params object?[] arguments);

    T Call<T>(string method, params object?[] arguments);
}
