namespace Tidelight;

/// <summary>What an event banner does.</summary>
public sealed class ActionData
{
    public int TYPE;
    public int VALUE;
}
