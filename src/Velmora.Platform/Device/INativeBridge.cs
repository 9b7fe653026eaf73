namespace Velmora.Platform;

/// <summary>Reaches the phone's own classes by name. A call that fails throws <see cref="NativeCallException"/>.</summary>
public interface INativeBridge
{
    INativeObject Activity { get; }

    /// <summary>A class, on which its static methods are called.</summary>
    INativeObject GetClass(string className);

    INativeObject Create(string className);

    T GetStaticField<T>(string className, string field, string signature);
}
