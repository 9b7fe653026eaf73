namespace Velmora;

/// <summary>Brings the results of outside services back to the game's thread.</summary>
public static class TaskExtension
{
    /// <summary>Hands the task to <paramref name="done"/> in a frame after it has ended, however it ended.</summary>
    public static void WhenDone<T>(this T task, Action<T> done) where T : Task
    {
        var world = World.Current;
        world.Track(task.ContinueWith(_ => world.Post(() => done(task)), TaskScheduler.Default));
    }
}
