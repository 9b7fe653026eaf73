namespace Tidelight;

/// <summary>A completed tutorial, and when it was completed.</summary>
public sealed class Tutorial
{
    public TutorialData.kTYPE TYPE;
    public long DT;
}
