namespace Velmora.Engine.Scene;

/// <summary>The running world's clocks, in seconds.</summary>
public static class Time
{
    public const float FixedStep = 0.02f;

    /// <summary>The length of the current frame.</summary>
    public static float Delta => World.Current.DeltaTime;

    /// <summary>The sum of all frames so far.</summary>
    public static double Game => World.Current.GameTime;

    /// <summary>The time since start-up, which also passes while no frames run.</summary>
    public static double Real => World.Current.RealTime;

    public static long Frame => World.Current.Frame;

    public static DateTimeOffset UtcNow => World.Current.Settings.Clock.GetUtcNow();

    public static TimeZoneInfo Zone => World.CurrentOrNull?.Settings.Clock.LocalTimeZone ?? TimeZoneInfo.Local;
}
