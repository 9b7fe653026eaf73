namespace Tidelight;

/// <summary>Today's roulette counters.</summary>
public sealed class Roulette
{
    public int FREE_PLAY_COUNT;
    public int RESET_COUNT;
}
