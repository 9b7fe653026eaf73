namespace Tidelight;

/// <summary>The loading screen.</summary>
public sealed class UIValidClient : SLayer
{
    public enum kNOTIFY { FinishPrologue }

    public override void Notify(Enum value) => throw new NotImplementedException();
}
