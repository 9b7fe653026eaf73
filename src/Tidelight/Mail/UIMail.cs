namespace Tidelight;

/// <summary>The mail box.</summary>
public sealed class UIMail : SLayer
{
    public enum kNOTIFY { RefreshMail }
}
