namespace Tidelight;

/// <summary>A number of seconds as a countdown writes it: each part with at least two digits.</summary>
public readonly struct ClockFace(long seconds)
{
    public string Hours => $"{seconds / 3600:00}";

    public string Minutes => $"{seconds / 60 % 60:00}";

    /// <summary>The minutes with the hours counted in.</summary>
    public string AllMinutes => $"{seconds / 60:00}";

    public string Seconds => $"{seconds % 60:00}";
}
