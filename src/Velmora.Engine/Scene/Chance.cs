namespace Velmora.Engine.Scene;

/// <summary>The running world's one source of chance.</summary>
public static class Chance
{
    public static float Between(float min, float max) => min + World.Current.Random.NextSingle() * (max - min);

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>, both included, in either order.</summary>
    public static int Between(int min, int max) =>
        (int)World.Current.Random.NextInt64(Math.Min(min, max), Math.Max(min, max) + 1L);
}
