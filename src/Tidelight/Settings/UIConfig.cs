namespace Tidelight;

/// <summary>The settings screen.</summary>
public sealed class UIConfig : SLayer
{
    public enum kNOTIFY { UpdateLinkAccount, ContactUs }

    public override void Notify(Enum value) => throw new NotImplementedException();
}
