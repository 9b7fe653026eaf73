using kESCAPE = Velmora.VNStoryData.kESCAPE;

namespace Velmora;

// Passing many lines at once, which shows them as one merged line.
public abstract partial class VNScriptManager<T>
{
    /// <summary>Folds a passed line into the merged one; false stops a skip after that line.</summary>
    public virtual bool CheckFollowingData(VNStoryData srcData, VNStoryData dstData, bool isSkip)
    {
        if (!string.IsNullOrEmpty(srcData.SOUND.BGM)) dstData.SOUND.BGM = srcData.SOUND.BGM;
        if (!string.IsNullOrEmpty(srcData.SOUND.EFFECT)) dstData.SOUND.EFFECT = srcData.SOUND.EFFECT;
        if (!string.IsNullOrEmpty(srcData.BG.IMAGE_NAME)) dstData.BG = srcData.BG;
        dstData.INDEX = srcData.INDEX;
        dstData.ILLUST = srcData.ILLUST;
        dstData.SCRIPT = srcData.SCRIPT;
        dstData.SCREEN_EFFECT = srcData.SCREEN_EFFECT;
        dstData.SELECT = srcData.SELECT;
        dstData.CHARACTER = srcData.CHARACTER;
        dstData.INFERENCE = srcData.INFERENCE;
        dstData.REWARD = srcData.REWARD;
        return true;
    }

    /// <summary>Fast-forwards to the next line that has a choice, tap areas, a reward or an end marker.</summary>
    public virtual void Skip()
    {
        if (m_State == kSTATE.Select || !TryGetStoryData(m_Index, out var start)) return;
        var lastIndex = m_ListOfStoryData.Max(line => line.INDEX);
        if (m_Index >= lastIndex || HoldsSkip(start)) return;

        m_EscapeType = kESCAPE.None;
        var merged = new VNStoryData();
        while (TryGetStoryData(++m_Index, out var line))
        {
            var branch = line.SCRIPT.SELECT_TYPE;
            if (m_State == kSTATE.SelectTalk)
            {
                if (branch != 0 && branch != start.SCRIPT.SELECT_TYPE) continue;
                if (branch == 0 || line.ESCAPE != kESCAPE.None) m_State = kSTATE.Talk;
            }
            if (!Fold(line, merged, isSkip: true) || HoldsSkip(line) || line.SELECT.GROUP_CODE != 0) break;
        }
        m_Index = Math.Min(m_Index, lastIndex);
        PlayEffectAndVibrate(merged);
        UpdateData(merged, isSkip: true);
    }

    /// <summary>Resumes the loaded script at a line, by way of the options with the given ids.</summary>
    public virtual void PlayFollowing(int index, List<int>? selectedGroups, kSCRIPT_TYPE type)
    {
        (m_EscapeType, m_Index, m_ScriptType) = (kESCAPE.None, index, type);
        if (TryGetStoryData(index, out var target))
        {
            m_State = target.SCRIPT.SELECT_TYPE == 0 ? kSTATE.Talk : kSTATE.SelectTalk;
            UpdateData(MergeFromStart(selectedGroups ?? []), isSkip: false);
        }
        else
        {
            m_Index = 0;
        }
        OnPlay();
    }

    private static bool HoldsSkip(VNStoryData line) =>
        line.ESCAPE != kESCAPE.None || line.INFERENCE.GROUP_CODE != 0 || line.REWARD.ITEM_CODE != 0;

    private bool Fold(VNStoryData line, VNStoryData merged, bool isSkip)
    {
        m_EscapeType = line.ESCAPE;
        return CheckFollowingData(line, merged, isSkip);
    }

    private VNStoryData MergeFromStart(List<int> picks)
    {
        var merged = new VNStoryData();
        for (var i = 1; i <= m_Index; i++)
        {
            if (!TryGetStoryData(i, out var line)) continue;
            Fold(line, merged, isSkip: false);
            foreach (var option in OptionsOf(line))
            {
                if (!picks.Contains(option.SELECT_INDEX)) continue;

                // An option's branch lies after the line that offers it; going back would fold the same lines for ever.
                if (option.BUTTON_INDEX > line.INDEX) i = FoldBranch(option, merged);
                else Log.Error($"In {m_ScriptName}, option {option.SELECT_INDEX} of line {line.INDEX} points back to line " +
                    $"{option.BUTTON_INDEX}, so its branch was passed over.");
            }
        }
        return merged;
    }

    // Gives the last index that it has dealt with. The trunk line after it is the caller's, as it may offer a choice too.
    private int FoldBranch(VNSelectData option, VNStoryData merged)
    {
        var i = option.BUTTON_INDEX;
        var branch = TryGetStoryData(i, out var own) ? own.SCRIPT.SELECT_TYPE : 0;
        for (; i < m_Index && m_EscapeType == kESCAPE.None; i++)
        {
            if (!TryGetStoryData(i + 1, out var line)) continue;
            if (line.SCRIPT.SELECT_TYPE == 0) break;
            if (line.SCRIPT.SELECT_TYPE == branch) Fold(line, merged, isSkip: false);
        }
        return i;
    }
}
