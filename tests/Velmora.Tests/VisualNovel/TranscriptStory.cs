namespace Velmora.Tests;

/// <summary>An interpreter that writes down what it shows, folds and plays.</summary>
public sealed class TranscriptStory : VNScriptManager<TranscriptStory>
{
    /// <summary>The lines shown, each merged one as the lines folded into it, and the ends reported.</summary>
    public List<string> Transcript { get; } = [];

    public List<string> Sounds { get; } = [];

    public bool IsCovered { get; set; }

    private List<int> Folded { get; } = [];

    public override bool OnTouchIgnore() => IsCovered;

    public override void FinishEpisode(VNStoryData.kESCAPE escapeType, bool giveUp) => Transcript.Add(escapeType.ToString());

    public override void PlayEffect(string fileName) => Sounds.Add($"effect {fileName}");

    public override void PlayBGM(string fileName) => Sounds.Add($"music {fileName}");

    public override void UpdateToNext()
    {
        Transcript.Add(Folded.Count == 0 ? $"{m_Index}" : $"({string.Join('+', Folded)})");
        Folded.Clear();
    }

    public override bool CheckFollowingData(VNStoryData srcData, VNStoryData dstData, bool isSkip)
    {
        Folded.Add(srcData.INDEX);
        return base.CheckFollowingData(srcData, dstData, isSkip) && srcData.SCRIPT.SPEED >= 0;
    }

    public override bool CheckFollowingData(VNStoryData srcData, VNStoryData dstData) => true;

    public override void UpdateApplicationFocus(bool active) { }
}
