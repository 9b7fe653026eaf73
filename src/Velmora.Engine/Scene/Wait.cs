namespace Velmora.Engine.Scene;

/// <summary>What a per-frame task yields to pause for a while. It holds no state, so one may be used many times.</summary>
public sealed record Wait(float Seconds)
{
    public static IEnumerator Until(Func<bool> condition)
    {
        while (!condition()) yield return null;
    }

    public static IEnumerator While(Func<bool> condition) => Until(() => !condition());
}
