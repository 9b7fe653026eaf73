namespace Tidelight;

/// <summary>A row of DIRECTION_SEQ: one episode.</summary>
public sealed class DirectionSeqData
{
    /// <summary>The kinds of episode.</summary>
    public enum kTYPE
    {
        Prologue = 0,
        Main = 1,
        Night = 2,
        Memory = 3,
        Gift = 4,
        HappyEnding = 5,
        DLC = 6,
    }

    public int INDEX;
    public int STORY_NUMBER;
    public string BG_IMAGE_NAME = "";
    public StringIndexData STRING_INDEX = new();
    public string DIRECTION_FILE = "";
    public SceneInfoData SCENE_INFO = new();
    public SceneNumberData SCENE_NUMBER = new();
    public kTYPE TYPE;
    public PayData PAY = new();

    /// <summary>One of the conditions is enough.</summary>
    public bool OR;

    public List<VNIfData> IF = [];
    public IconData ICON = new();
}
