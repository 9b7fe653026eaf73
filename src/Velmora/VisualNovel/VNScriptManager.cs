using System.Diagnostics.CodeAnalysis;
using kESCAPE = Velmora.VNStoryData.kESCAPE;

namespace Velmora;

/// <summary>The story interpreter: it steps through a script's lines and branches on taps, by itself, or many at once.</summary>
public abstract partial class VNScriptManager<T> : SingletonGameObject<T> where T : VNScriptManager<T>
{
    /// <summary>No script, on the trunk, waiting for a choice, or inside a chosen branch.</summary>
    public enum kSTATE { None, Talk, Select, SelectTalk }

    /// <summary>Which layer presents the text.</summary>
    public enum kSCRIPT_TYPE { None, Script, Chatting }

    /// <summary>The messages that choose where a story's assets come from.</summary>
    public enum kNOTIFY { UseAssetBundle, UseResourcesFolder }

    private const float kDRAG_DISTANCE = 10;

    protected List<VNStoryData> m_ListOfStoryData = [];
    private string m_ScriptName = "the script";
    protected List<VNSelectData>? m_ListOfSelectData;
    protected List<VNInferenceData>? m_ListOfInferenceData;
    protected kESCAPE m_EscapeType;
    protected int m_Index;
    protected kSTATE m_State;
    protected kSCRIPT_TYPE m_ScriptType;
    protected kAUTO m_Auto;
    protected bool m_Vibration = true;
    private bool m_IsTouch;
    private Vector2 m_PrevTouchPos;
    private long m_StartFrame = -1;

    public kAUTO Auto
    {
        get => m_Auto;
        set
        {
            m_Auto = value;
            OnChangedAuto();
        }
    }

    public bool Vibration
    {
        get => m_Vibration;
        set => m_Vibration = value;
    }

    public kSTATE State => m_State;

    private bool IsReading => m_State is kSTATE.Talk or kSTATE.SelectTalk;

    public abstract void UpdateApplicationFocus(bool active);

    public abstract bool CheckFollowingData(VNStoryData srcData, VNStoryData dstData);

    /// <summary>Called when a tap finds no next line.</summary>
    public abstract void FinishEpisode(kESCAPE escapeType, bool giveUp);

    /// <summary>Gets the name of every line's sound effect, empty ones included.</summary>
    public abstract void PlayEffect(string fileName);

    /// <summary>Gets the name of every line's music, empty ones included.</summary>
    public abstract void PlayBGM(string fileName);

    /// <summary>Gets the music and the effect of a line that may be shown soon, to read them ahead.</summary>
    protected virtual void ReadSoundsAhead(VNSoundData sound) { }

    /// <summary>Called first whenever a line is shown.</summary>
    public abstract void UpdateToNext();

    /// <summary>True while something covers the story, so that it neither takes taps nor advances by itself.</summary>
    public virtual bool OnTouchIgnore() => false;

    /// <summary>Whether the current end marker stops the script.</summary>
    public virtual bool OnEscape() => m_EscapeType != kESCAPE.None;

    public virtual void OnPlay() { }

    public virtual void OnChangedAuto() { }

    public bool IsPlay() => m_State != kSTATE.None;

    public int GetCurrentIndex() => m_Index;

    /// <summary>The text of the line with that index; empty when there is none.</summary>
    public string GetText(int index) => TryGetStoryData(index, out var line) ? GetText(line.SCRIPT) : "";

    /// <param name="name">Names the script in what is logged about its faults.</param>
    public void SetEpisodeData(List<VNStoryData> list, string name = "the script") => (m_ListOfStoryData, m_ScriptName) = (list, name);

    public void SetSelectData(List<VNSelectData> list) => m_ListOfSelectData = list;

    /// <summary>Acts on the <see cref="kNOTIFY"/> member of the same name, and ignores any other value.</summary>
    public void Notify(Enum value) => VNTools.ResourcePath = value.ToString() switch
    {
        nameof(kNOTIFY.UseAssetBundle) => VNTools.kRESOURCE_PATH.AseetBundle,
        nameof(kNOTIFY.UseResourcesFolder) => VNTools.kRESOURCE_PATH.ResourcesFolder,
        _ => VNTools.ResourcePath,
    };

    /// <summary>Starts the loaded script at line 1.</summary>
    public virtual void Play(kSCRIPT_TYPE type)
    {
        (m_IsTouch, m_StartFrame) = (false, Time.Frame);
        (m_EscapeType, m_Index, m_State, m_ScriptType) = (kESCAPE.None, 0, kSTATE.Talk, type);
        MoveToNext(1, isSkip: false);
        OnPlay();
    }

    public bool MoveToNext(bool isSkip) => MoveToNext(m_Index + 1, isSkip);

    /// <summary>Goes on after a pick, given the option's own line and the one after it.</summary>
    public virtual bool MoveToSelect(int currentIndex, int nextIndex)
    {
        m_State = kSTATE.SelectTalk;
        return TryGetStoryData(currentIndex, out var option) && TryFollow(option, ref nextIndex, out _) &&
            MoveToNext(nextIndex, isSkip: false);
    }

    /// <summary>Stops playing; the layers and the tables stay.</summary>
    public void DisposeState()
    {
        Auto = kAUTO.None;
        (m_Index, m_State) = (0, kSTATE.None);

        // Whoever uses a layer next would otherwise set off the rest of an unfinished line, such as its choice.
        foreach (var layer in Layers) layer.ForgetLine();
    }

    public override void DisposeObject()
    {
        DisposeState();
        foreach (var layer in Layers) GameManager.Instance.Pop(layer);
        m_ListOfStoryData.Clear();
        m_ListOfSelectData?.Clear();
        m_ListOfInferenceData?.Clear();
        base.DisposeObject();
    }

    protected virtual string GetText(VNScriptData data) => data.TEXT;

    protected bool TryGetStoryData(int index, [NotNullWhen(true)] out VNStoryData? data) =>
        (data = m_ListOfStoryData.Find(line => line.INDEX == index)) != null;

    /// <summary>The index of the line that offers an option; 0 when there is no such option or line.</summary>
    protected int GetLastSelectIndex(int selectIndex)
    {
        var group = m_ListOfSelectData?.Find(option => option.SELECT_INDEX == selectIndex)?.GROUP_CODE;
        return m_ListOfStoryData.Find(line => line.SELECT.GROUP_CODE == group)?.INDEX ?? 0;
    }

    /// <summary>Shows a line, or the next one on the trunk when that line would leave the current branch.</summary>
    protected virtual bool MoveToNext(int nextIndex, bool isSkip)
    {
        if (OnEscape()) return false;
        var branchLine = m_State == kSTATE.SelectTalk && TryGetStoryData(m_Index, out var previous) ? previous : null;
        var from = m_Index;
        m_Index = nextIndex;
        if (!TryFollow(branchLine, ref m_Index, out var line))
        {
            // A tap past the last line stays on it, so that leaving the episode saves a line that the script has.
            if (TryGetStoryData(from, out _)) m_Index = from;
            return false;
        }
        m_EscapeType = line.ESCAPE;
        UpdateData(line, isSkip);
        return true;
    }

    protected override void OnUpdate()
    {
        // The press that started the script is not meant for its first line.
        if (IsReading && m_Auto == kAUTO.None && Touch.WasPressed && Time.Frame != m_StartFrame && !OnTouchIgnore())
            (m_IsTouch, m_PrevTouchPos) = (true, Touch.Position);
    }

    // After the layers' tasks, so that a direction which ends in this frame counts as ended.
    protected override void OnLateUpdate()
    {
        if (!IsReading) return;
        if (m_Auto != kAUTO.None)
        {
            if (!OnTouchIgnore() && !IsEnableDirection() && !MoveToNext(isSkip: false)) Auto = kAUTO.None;
        }
        else if (m_IsTouch && Touch.IsHeld)
        {
            m_IsTouch = MathF.Abs(Touch.Position.X - m_PrevTouchPos.X) < kDRAG_DISTANCE;
        }
        else if (m_IsTouch)
        {
            m_IsTouch = false;
            if (Touch.WasReleased && !OnTouchIgnore()) OnTap();
        }
    }

    private void OnTap()
    {
        if (IsEnableDirection()) FinishDirection();
        else if (!MoveToNext(isSkip: false)) FinishEpisode(m_EscapeType, giveUp: false);
    }

    // Finds the line at the index; where that leaves the branch of the line before, the index moves on to the trunk.
    private bool TryFollow(VNStoryData? previous, ref int index, [NotNullWhen(true)] out VNStoryData? line)
    {
        if (!TryFind(previous, ref index, out line, out var isLeavingBranch)) return false;
        if (isLeavingBranch) m_State = kSTATE.Talk;
        return true;
    }

    // The line that would be shown at the index after the given one, and whether it is the trunk's after the branch of that one.
    private bool TryFind(VNStoryData? previous, ref int index, [NotNullWhen(true)] out VNStoryData? line, out bool isLeavingBranch)
    {
        isLeavingBranch = false;
        if (!TryGetStoryData(index, out line)) return false;
        var branch = previous?.SCRIPT.SELECT_TYPE ?? 0;
        if (branch == 0 || branch == line.SCRIPT.SELECT_TYPE) return true;
        while (line.SCRIPT.SELECT_TYPE != 0)
        {
            if (!TryGetStoryData(++index, out line)) return false;
        }
        isLeavingBranch = true;
        return true;
    }
}
