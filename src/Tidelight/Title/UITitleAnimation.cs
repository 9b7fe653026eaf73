namespace Tidelight;

/// <summary>The title's montage: its clips in a shuffled order without end, each fading in and out.</summary>
public sealed class UITitleAnimation : SObject
{
    private const float kFAINTEST = 0.01f;

    private VideoPlayer m_VideoPlayer = null!;
    private SceneObject m_RootOfStill = null!;
    private List<VideoClip> m_ListOfVideoClip = [];
    private float m_FadeTime = 1;
    private int m_CurrentClipIndex = -1;
    private int m_ClipsSinceLastPlay;

    public void Initialization()
    {
        (m_CurrentClipIndex, m_ClipsSinceLastPlay) = (-1, 0);
        m_RootOfStill.SetActive(false);
        Shuffle();
        NextClip();
    }

    public override void DisposeObject() => m_VideoPlayer.Stop();

    protected override void OnCreate()
    {
        m_VideoPlayer.LoopPoint += NextClip;
        m_VideoPlayer.Prepared += Play;
    }

    protected override void OnUpdate()
    {
        var toNearestEnd = MathF.Min(m_VideoPlayer.Position, m_VideoPlayer.Length - m_VideoPlayer.Position);
        m_VideoPlayer.Alpha = Math.Clamp(toNearestEnd / m_FadeTime, kFAINTEST, 1);
    }

    private void Shuffle() => m_ListOfVideoClip = [.. m_ListOfVideoClip.OrderBy(_ => Chance.Between(0f, 1f))];

    private void NextClip()
    {
        // A clip that cannot be decoded ends at once; when none can, a picture stands in for the montage.
        if (++m_ClipsSinceLastPlay > m_ListOfVideoClip.Count)
        {
            m_RootOfStill.SetActive(true);
            return;
        }
        if (++m_CurrentClipIndex == m_ListOfVideoClip.Count)
        {
            m_CurrentClipIndex = 0;
            Shuffle();
        }
        m_VideoPlayer.Clip = m_ListOfVideoClip[m_CurrentClipIndex];
        m_VideoPlayer.Prepare();
    }

    private void Play()
    {
        m_ClipsSinceLastPlay = 0;
        m_VideoPlayer.Play();
    }
}
