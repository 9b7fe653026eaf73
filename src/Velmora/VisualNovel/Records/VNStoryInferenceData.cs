namespace Velmora;

/// <summary>The group of tap areas that a line offers after its text; group 0 is none.</summary>
public sealed class VNStoryInferenceData
{
    public int GROUP_CODE;
    public string IMAGE_NAME = "";
    public float TIME_LIMIT;
}
