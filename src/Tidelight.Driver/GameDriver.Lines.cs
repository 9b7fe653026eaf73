using Velmora;

namespace Tidelight.Driver;

public sealed partial class GameDriver
{
    /// <summary>Plays lines that are no episode's on the story's screens, numbering them from 1.</summary>
    public void PlayLines(params VNStoryData[] lines)
    {
        foreach (var (place, line) in lines.Index()) line.INDEX = place + 1;
        Story.Hide();
        Story.SetEpisodeData([.. lines]);
        GameManager.Instance.Show<UIStoryOption>();
        Story.Play(StoryManager.kSCRIPT_TYPE.Script);
    }
}
