namespace Velmora;

/// <summary>Helps with callbacks that must run once at most.</summary>
public static class Callback
{
    /// <summary>Forgets the callback and then runs it, so that it may store the next one.</summary>
    public static void RunOnce(ref Action? callback)
    {
        var run = callback;
        callback = null;
        run?.Invoke();
    }

    /// <inheritdoc cref="RunOnce"/>
    public static void RunOnce<T>(ref Action<T>? callback, T argument)
    {
        var run = callback;
        callback = null;
        run?.Invoke(argument);
    }
}
