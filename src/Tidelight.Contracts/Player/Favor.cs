namespace Tidelight;

/// <summary>One character's favor.</summary>
public sealed class Favor
{
    /// <summary>A <see cref="kCHARACTER"/> code.</summary>
    public int INDEX;

    public int QTY;
}
