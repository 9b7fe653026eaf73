namespace Tidelight;

/// <summary>Tags of scene objects; a member's name is the tag.</summary>
public enum kTAG
{
    UIRoot = 0,
    MainCamera = 1,
    AudioSourceForBGM = 2,
    AudioSourceForEffect = 3,
    Initialization = 4,
    StoryOption = 5,
    VisualNovelBg = 6,
    FrontUICamera = 7,
    PopupCamera = 8,
}
