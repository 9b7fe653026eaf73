namespace Velmora;

// The registered layers, and the chain in which they present a line.
public abstract partial class VNScriptManager<T>
{
    protected const float kLIMITED_DURATION = VNEffect.kLIMITED;
    protected const float kDEFAULT_DURATION = VNEffect.kDURATION;

    protected UIBaseBackground? m_Background;
    protected UIBaseCharacter? m_Character;
    protected UIBaseScreenEffect? m_ScreenEffect;
    protected UIBaseIllust? m_Illust;
    protected UIBaseVNDebug? m_Debug;
    protected UIBaseSelect? m_Select;
    protected UIBaseScript? m_Script;
    protected UIBaseChatting? m_Chatting;
    protected UIBaseInference? m_Inference;
    protected UIBaseReward? m_Reward;

    private IEnumerable<UIBaseVNLayer> Layers => new UIBaseVNLayer?[]
    {
        m_Background, m_Character, m_ScreenEffect, m_Illust, m_Debug, m_Select, m_Script, m_Chatting, m_Inference, m_Reward,
    }.OfType<UIBaseVNLayer>();

    public void OnBackgroundEvent<L>(string path) where L : UIBaseBackground => m_Background = Register<L>(path);

    public void OnCharacterEvent<L>(string path) where L : UIBaseCharacter => m_Character = Register<L>(path);

    public void OnScreenEffectEvent<L>(string path) where L : UIBaseScreenEffect => m_ScreenEffect = Register<L>(path);

    public void OnIllustEvent<L>(string path) where L : UIBaseIllust => m_Illust = Register<L>(path);

    public void OnScriptEvent<L>(string path) where L : UIBaseScript => m_Script = Register<L>(path);

    public void OnChattingEvent<L>(string path) where L : UIBaseChatting => m_Chatting = Register<L>(path);

    public void OnRewardEvent<L>(string path) where L : UIBaseReward => m_Reward = Register<L>(path);

    public void OnDebug<L>(string path) where L : UIBaseVNDebug => m_Debug = Open<L>(path);

    public void OnSelectEvent<L>(string path, List<VNSelectData> list) where L : UIBaseSelect
    {
        m_Select = Register<L>(path);
        ReplaceTable(ref m_ListOfSelectData, list);
    }

    public void OnInferenceEvent<L>(string path, List<VNInferenceData> list) where L : UIBaseInference
    {
        m_Inference = Register<L>(path);
        ReplaceTable(ref m_ListOfInferenceData, list);
    }

    /// <summary>Whether the text layer is still typing; false when there is none.</summary>
    public bool GetIsScriptDirection() => m_Script?.GetIsScriptDirection() ?? false;

    /// <summary>Whether any shown layer is still presenting the line.</summary>
    public virtual bool IsEnableDirection() => Layers.Any(layer => layer is not UIBaseVNDebug && layer.IsEnableDirection());

    public override void Hide()
    {
        foreach (var layer in Layers) layer.Hide();
    }

    /// <summary>Cuts one stage of the line short; true once there is nothing left to cut but the text.</summary>
    protected virtual bool FinishDirection()
    {
        if (TryCut(m_Background)) return false;
        TryCut(m_ScreenEffect);
        if (TryCut(m_Character) || TryCut(m_Illust)) return false;
        TryCut(m_Script);
        TryCut(m_Chatting);
        return true;
    }

    protected virtual void HideUI()
    {
        m_Character?.Hide();
        m_Illust?.Hide();
        m_Script?.Hide();
        m_Chatting?.Hide();
    }

    /// <summary>Shows a line: each layer starts when the one before it has ended.</summary>
    protected virtual void UpdateData(VNStoryData data, bool isSkip)
    {
        UpdateToNext();
        PlayBGM(data.SOUND.BGM);
        if (!isSkip) PlayEffectAndVibrate(data);
        HideUI();
        if (data.SELECT.GROUP_CODE != 0) m_State = kSTATE.Select;
        UpdateBackground(data.BG, () => UpdateDebug(data, ShowStage));
        DecodeAhead(data);

        void ShowStage()
        {
            UpdateScreenEffect(data.SCREEN_EFFECT);
            UpdateCharacter(data.CHARACTER, data.SCRIPT.NAME_CODE, () => UpdateIllust(data.ILLUST, ShowText));
        }

        void ShowText()
        {
            if (m_ScriptType == kSCRIPT_TYPE.Script) UpdateScript(data.CHARACTER, data.SCRIPT, isSkip, () => UpdateAfterScript(data));
            else if (m_ScriptType == kSCRIPT_TYPE.Chatting) UpdateChatting(data.SCRIPT, () => UpdateAfterScript(data));
        }
    }

    protected virtual void UpdateAfterScript(VNStoryData data)
    {
        UpdateSelect(data);
        UpdateInference(data);
        UpdateReward(data.REWARD);
    }

    protected void UpdateBackground(VNBackgroundData data, Action next)
    {
        LimitInAuto(ref data.DURATION);
        if (m_Background == null) next();
        else m_Background.UpdateUI(data, next);
    }

    protected void UpdateDebug(VNStoryData data, Action next)
    {
        if (m_Debug == null) next();
        else m_Debug.UpdateUI(data, m_Index, next);
    }

    protected void UpdateScreenEffect(VNScreenData data)
    {
        LimitInAuto(ref data.DURATION);
        m_ScreenEffect?.UpdateUI(data);
    }

    protected void UpdateCharacter(List<VNCharacterData> list, int nameCode, Action next)
    {
        if (m_Character == null) next();
        else m_Character.UpdateUI(list, nameCode, next);
    }

    protected void UpdateIllust(List<VNIllustData> list, Action next)
    {
        foreach (var item in list) LimitInAuto(ref item.DURATION);
        if (m_Illust == null) next();
        else m_Illust.UpdateUI(list, next);
    }

    protected void UpdateScript(List<VNCharacterData> characters, VNScriptData data, bool isSkip, Action next)
    {
        if (m_Script == null) next();
        else m_Script.UpdateUI(data, characters.Find(entry => entry.POSITION == VNCharacterData.kPOSITION.Torso), isSkip, next);
    }

    protected void UpdateChatting(VNScriptData data, Action next)
    {
        if (m_Chatting == null) next();
        else m_Chatting.UpdateUI(data, next);
    }

    protected void UpdateSelect(VNStoryData data)
    {
        if (m_ListOfSelectData != null && data.SELECT.GROUP_CODE != 0) m_Select?.UpdateUI(OptionsOf(data), data.SELECT.TIME_LIMIT);
    }

    protected void UpdateInference(VNStoryData data)
    {
        var group = data.INFERENCE.GROUP_CODE;
        if (m_ListOfInferenceData != null && group != 0)
            m_Inference?.UpdateUI(data.INFERENCE.IMAGE_NAME, m_ListOfInferenceData.FindAll(area => area.GROUP_CODE == group));
    }

    protected void UpdateReward(VNRewardData data)
    {
        if (data.ITEM_CODE != 0) m_Reward?.UpdateUI(data);
    }

    // While this line is read, the pictures of the lines that may come next are decoded on other threads, and the frame that
    // brings one stays short: first those of the next line, then those of the line after it, while the cache has room.
    private void DecodeAhead(VNStoryData shown)
    {
        var next = LinesAfter(shown, m_State == kSTATE.SelectTalk);
        foreach (var line in next) DecodeAheadFor(line);
        foreach (var line in next)
        {
            foreach (var after in LinesAfter(line, line.SCRIPT.SELECT_TYPE != 0)) DecodeAheadFor(after);
        }
    }

    /// <summary>The lines that may be shown after one: the first of each option's branch where it offers a choice.</summary>
    /// <param name="isInBranch">Whether the line is shown inside a chosen branch, which the next line may leave.</param>
    private List<VNStoryData> LinesAfter(VNStoryData line, bool isInBranch)
    {
        var lines = new List<VNStoryData>();
        if (line.SELECT.GROUP_CODE == 0)
        {
            var index = line.INDEX + 1;
            if (TryFind(isInBranch ? line : null, ref index, out var next, out _)) lines.Add(next);
            return lines;
        }
        foreach (var option in OptionsOf(line))
        {
            var index = option.BUTTON_INDEX + 1;
            if (TryGetStoryData(option.BUTTON_INDEX, out var own) && TryFind(own, ref index, out var next, out _) && !lines.Contains(next))
                lines.Add(next);
        }
        return lines;
    }

    /// <summary>Starts decoding the pictures that a line will show: background, overlay, characters, illustrations and talk box;
    /// and reading its sounds.</summary>
    protected void DecodeAheadFor(VNStoryData line)
    {
        ReadSoundsAhead(line.SOUND);
        m_Background?.DecodeAhead(line.BG);
        m_ScreenEffect?.DecodeAhead(line.SCREEN_EFFECT);
        m_Character?.DecodeAhead(line.CHARACTER);
        m_Illust?.DecodeAhead(line.ILLUST);
        m_Script?.DecodeAhead(line.SCRIPT, line.CHARACTER.Find(entry => entry.POSITION == VNCharacterData.kPOSITION.Torso));
    }

    private static L? Open<L>(string path) where L : UIBaseVNLayer
    {
        GameManager.Instance.Push<L>(path);
        return GameManager.Instance.GetObject<L>();
    }

    private static L? Register<L>(string path) where L : UIBaseVNLayer
    {
        var layer = Open<L>(path);
        layer?.Hide();
        layer?.EnableDirection = false;
        return layer;
    }

    private static void ReplaceTable<TRow>(ref List<TRow>? table, List<TRow> rows)
    {
        if (table != rows) table?.Clear();
        table = rows;
    }

    private static bool TryCut(UIBaseVNLayer? layer)
    {
        if (layer is not { EnableDirection: true }) return false;
        layer.FinishDirection();
        return true;
    }

    private List<VNSelectData> OptionsOf(VNStoryData line) =>
        line.SELECT.GROUP_CODE == 0 ? [] : m_ListOfSelectData?.FindAll(option => option.GROUP_CODE == line.SELECT.GROUP_CODE) ?? [];

    private void PlayEffectAndVibrate(VNStoryData data)
    {
        PlayEffect(data.SOUND.EFFECT);
        if (data.VIB != 0 && m_Vibration) UtilManager.Instance.Vibrator();
    }

    // Nobody taps in auto-play, so an endless effect would stall it.
    private void LimitInAuto(ref float duration)
    {
        if (m_Auto != kAUTO.None && duration == kLIMITED_DURATION) duration = kDEFAULT_DURATION;
    }
}
