/*
 * Builds the stage that the visual novel tests share: a driver, the transcript story, small
 * pictures and one template for each layer. The constructor stores each template under a path and
 * registers that path with the story, so the layers exist once it returns. Tests then feed lines
 * through Play, or call a layer directly through Layer, and compare the text from PoseOf. The
 * story and the layers are reached through static instances, so the static helpers need a live
 * rig.
 */
using Velmora.Driver;

namespace Velmora.Tests;

/// <summary>An interpreter with every base layer on plain templates and a few tiny pictures.</summary>
public sealed class NovelRig : IDisposable
{
    public NovelRig(DriverOptions? options = null)
    {
        Driver = new FrameworkRig(options);
        Story = TranscriptStory.Instance;
        // Comes before the pictures and layers, which are all served from resources added here.
        Story.Notify(TranscriptStory.kNOTIFY.UseResourcesFolder);
        foreach (var path in (string[])["BG/old", "BG/new", "Illust/a", "Illust/b", "ScreenEffect/fog", "Character/Char_1/body_0"])
            AddPicture(path, 80, 40, new Pixel(200, 0, 0, 255));

        Add("Dust", """<Object script="VNParticleObject" />""");
        // Tests rely on these details: "wide" and "both" are resized, "both" is on the two lists
        // at once, and only "old" has particles. The layer names matter too, since the stage test
        // reads them from the objects.
        Story.OnBackgroundEvent<UIBaseBackground>(Add("Background", """
            <Panel script="UIBaseBackground" m_ListOfStretchTexture="wide both" m_ListOfInferenceTexture="both">
              <Picture bind="m_Texture" />
              <Item of="m_Particles" IMAGE_NAME="old" PARTICLE="Dust" />
            </Panel>
            """));
        // The position of -160,0 is what a character with code 1 takes when placed at Left.
        Add("Figure", """
            <Object script="UIBaseCharacterSlot">
              <Picture bind="m_TextureOfBody" /><Widget bind="m_WidgetOfFace" />
              <Item of="m_ListOfPosition" CODE="1" POS="-160,0" />
            </Object>
            """);
        Story.OnCharacterEvent<UIBaseCharacter>(
            Add("Characters", """<Panel script="UIBaseCharacter" bind="m_PanelOfCharacter" m_PathOfCharacterPrefab="Figure" />"""));
        Add("Illust", """
            <Panel script="UIBaseIllustSlot" bind="m_Panel" m_IsUseVideo="true">
              <Picture bind="m_Texture" /><Video bind="m_RootOfVideo m_VideoPlayer" />
            </Panel>
            """);
        Story.OnIllustEvent<UIBaseIllust>(Add("Illusts", """<Panel script="UIBaseIllust" m_PathOfIllustPrefab="Illust" />"""));
        // The clip takes the alpha of Fog from 1 to 0.25 in half a second, and the FlashOut row is
        // worked out from these keys.
        Story.OnScreenEffectEvent<UIBaseScreenEffect>(Add("Overlay", """
            <Panel script="UIBaseScreenEffect" bind="m_Animation" m_IsUseAnimation="true">
              <Picture name="Fog" bind="m_Texture" />
              <Clip name="Flash" bind="kFLASH_OUT_CLIP"><Track target="Fog" property="Alpha" keys="0,1 0.5,0.25" /></Clip>
            </Panel>
            """));
        // The text tests find the label by the name Boxed.
        Story.OnScriptEvent<UIBaseScript>(Add("Text", """
            <Panel script="UIBaseScript">
              <Object bind="m_RootOfTalkBox"><Label name="Boxed" bind="m_LabelOfTalkBoxScript" /></Object>
              <Label bind="m_RootOfName m_LabelOfName" /><Label bind="m_LabelOfNoneTalkBoxScript" />
            </Panel>
            """));
        Story.OnRewardEvent<UIBaseReward>(Add("Reward", """<Panel script="UIBaseReward" />"""));
        Add("Option", """<Object script="PlainOption" />""");
        // The select layer gets the list while it is still empty. Tests fill this same list later,
        // so it must not be replaced by a new one.
        Story.OnSelectEvent<UIBaseSelect>(Add("Choices", """<Panel script="UIBaseSelect" m_SelectPrefab="Option" />"""), Options);
    }

    public FrameworkRig Driver { get; }

    public TranscriptStory Story { get; }

    public List<VNSelectData> Options { get; } = [];

    public Camera Camera => UtilManager.Instance.FindObject<Camera>("MainCamera")!;

    public static T Layer<T>() where T : SLayer => GameManager.Instance.GetObject<T>()!;

    /// <summary>A layer's pictures, back to front.</summary>
    public static List<Picture> PicturesOf(Component layer) =>
        [.. layer.Object.GetInChildren<Picture>().OrderBy(picture => picture.Depth)];

    /// <summary>
    /// Pictures come first, back to front, and the camera last, as in "new camera size 0.5". A
    /// camera at rest adds nothing.
    /// </summary>
    public string PoseOf(Component layer) => Pose.Join([.. PicturesOf(layer).Select(Pose.Of), Pose.Of(Camera)]);

    /// <summary>
    /// Returns the path so that a template can be stored and registered in one expression.
    /// </summary>
    public string Add(string path, string xml)
    {
        Driver.AddResource(path + ".xml", xml);
        return path;
    }

    public void AddPicture(string path, int width, int height, Pixel pixel) => Driver.World.Assets.AddResource(
        $"Textures/{path}.png", Texture.FromPixels(width, height, [.. Enumerable.Repeat(pixel, width * height)]).EncodePng());

    /// <summary>
    /// The episode must be set before Play, which shows its first line at once.
    /// </summary>
    public void Play(params VNStoryData[] lines)
    {
        Story.SetEpisodeData([.. lines]);
        Story.Play(TranscriptStory.kSCRIPT_TYPE.Script);
    }

    public void Tap() => Driver.TapAt(new Vector2(360, 640));

    public void Dispose() => Driver.Dispose();
}
