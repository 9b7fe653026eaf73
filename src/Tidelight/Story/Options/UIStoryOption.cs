namespace Tidelight;

/// <summary>The buttons over an episode.</summary>
public sealed class UIStoryOption : SLayer
{
    public enum kNOTIFY { ChangeAuto, Pause, UpdateAdIgnore, ShowDiary, HideDiary }
}
