namespace Velmora.StandIns;

/// <summary>A stand-in's line of text that removes itself when its animation ends.</summary>
public sealed class PassingNote : Component
{
    public void Remove() => Object.Destroy();
}
