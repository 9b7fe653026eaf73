namespace Velmora;

/// <summary>The choice group that a line offers after its text; group 0 is none.</summary>
public sealed class VNStorySelectData
{
    public int GROUP_CODE;
    public float TIME_LIMIT;
}
