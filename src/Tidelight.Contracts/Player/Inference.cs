namespace Tidelight;

/// <summary>The state of the running search.</summary>
public sealed class Inference
{
    public int CHECK_COUNT;
    public int GROUP_CODE;

    /// <summary>The clues for which a hint was bought.</summary>
    public List<int> HINT = [];

    /// <summary>Seconds left.</summary>
    public float REMAIN_TIME;

    public List<Result> RESULT = [];
}
