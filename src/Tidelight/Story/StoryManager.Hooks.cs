namespace Tidelight;

// What the interpreter asks of the game on every line and every tap.
public sealed partial class StoryManager
{
    private const float kSTOP_BGM_DELAY = 2;
    private const string kSTOP_SOUND = "1";

    private ConfigData? m_ConfigData;
    private FrameTask? m_MusicFade;

    public override void UpdateApplicationFocus(bool active) { }

    public override void UpdateToNext() { }

    public override bool OnEscape() => m_EscapeType is not (VNStoryData.kESCAPE.None or VNStoryData.kESCAPE.PrologueSplit);

    public override bool OnTouchIgnore() => Auto == kAUTO.None && (IsCovered() || IsPressTaken());

    public override void OnChangedAuto()
    {
        Screens.Notify<UIScript>(UIScript.kNOTIFY.ChangeEndTypingDelay);
        Screens.Notify<UIStoryOption>(UIStoryOption.kNOTIFY.ChangeAuto);
    }

    public override void Skip()
    {
        SoundManager.Instance.StopEffect();
        base.Skip();
    }

    public override bool CheckFollowingData(VNStoryData srcData, VNStoryData dstData) => true;

    /// <summary>Folds a line that is passed over into the merged one and logs it; false stops a skip at that line.</summary>
    public override bool CheckFollowingData(VNStoryData srcData, VNStoryData dstData, bool isSkip)
    {
        base.CheckFollowingData(srcData, dstData, isSkip);
        dstData.SOUND.EFFECT = srcData.SOUND.EFFECT;

        // The line that a resume lands on is logged by the talk box.
        if (isSkip || srcData.INDEX < GetCurrentIndex())
            Screens.GetObject<UIStoryLog>()?.UpdateUI(srcData.CHARACTER.FirstOrDefault(), srcData.SCRIPT);

        return !isSkip || (dstData.INFERENCE.GROUP_CODE == 0 && !dstData.ILLUST.Exists(IsNeverSkipped));
    }

    public override void PlayBGM(string fileName)
    {
        m_ConfigData = DataManager.Instance.ConfigData;
        EndMusicFade();
        if (fileName == kSTOP_SOUND) m_MusicFade = StartTask(FadeMusicOut(m_ConfigData));
        else if (!string.IsNullOrEmpty(fileName)) StorySound.PlayMusic(fileName);
    }

    public override void PlayEffect(string fileName)
    {
        if (fileName == kSTOP_SOUND) SoundManager.Instance.StopEffect();
        else if (!string.IsNullOrEmpty(fileName)) StorySound.Play(fileName);
    }

    protected override void ReadSoundsAhead(VNSoundData sound)
    {
        if (sound.BGM is { Length: > 0 } music && music != kSTOP_SOUND) StorySound.ReadMusicAhead(music);
        if (sound.EFFECT is { Length: > 0 } effect && effect != kSTOP_SOUND) StorySound.ReadAhead(effect);
    }

    protected override string GetText(VNScriptData data) => data.GetText();

    protected override void OnFocus(bool hasFocus)
    {
        if (hasFocus || m_Direction == null) return;
        EventTrackingManager.Instance.EpisodeEnd(m_Direction.DIRECTION_FILE, EventTrackingManager.kEPISODE_END.Background, m_Index);
    }

    private static bool IsNeverSkipped(VNIllustData picture) =>
        picture.TYPE == VNIllustData.kTYPE.Video || (UIIllust.kEFFECT)picture.EFFECT == UIIllust.kEFFECT.Appear3Step;

    private static bool IsCovered() =>
        StoryOverlay.IsShown || Screens.IsActive<UINetworkProgress>() || Screens.IsActive<UINight>() ||
        Screens.IsActive<UIRetryPopup>() || Screens.IsActive<UIInference>() || Screens.IsActive<UIReward>();

    // A press belongs to whatever caught it, unless that is the story's own picture or lies behind the story.
    private static bool IsPressTaken() =>
        Touch.PressedCollider?.Object is { } caught &&
        caught.Tag != nameof(kTAG.VisualNovelBg) && caught.GetInParents<SLayer>() is not { Depth: < 0 };

    private IEnumerator FadeMusicOut(ConfigData config)
    {
        yield return Tween.Over(kSTOP_BGM_DELAY, t => SoundManager.Instance.SetBGMVolume(config.BGM_VOLUMN * (1 - t)));
        m_MusicFade = null;
        FinishBGM();
    }

    private void EndMusicFade()
    {
        if (m_MusicFade != null) FinishBGM();
    }

    // A fade left running would go on to silence the next screen's music.
    private void FinishBGM()
    {
        m_MusicFade?.Stop();
        m_MusicFade = null;
        if (m_ConfigData != null) SoundManager.Instance.SetBGMVolume(m_ConfigData.BGM_VOLUMN);
        SoundManager.Instance.StopBGM();
    }
}
