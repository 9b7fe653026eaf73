namespace Tidelight;

/// <summary>A row of INFERENCE_SERVER: the seconds allowed for one search.</summary>
public sealed class InferenceServerData
{
    public int GROUP_CODE;
    public int TIME_LIMIT;
}
