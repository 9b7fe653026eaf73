using static Tidelight.DirectionSeqData;

namespace Tidelight;

// Questions about the episode table. Where several rows fit, the first in the table is meant.
public sealed partial class StoryManager
{
    private const int kNEED_FAVOR = 1;
    private const int kNEED_CLEAR = 2;

    private List<DirectionSeqData> m_ListOfDirections = [];
    private DirectionSeqData? m_Direction;

    private static Story Progress => DataManager.Instance.UserStory;

    /// <summary>The row being played, or the one played last.</summary>
    public DirectionSeqData? GetCurrentDirection() => m_Direction;

    public List<DirectionSeqData> GetDirectionTypeList(kTYPE type) => m_ListOfDirections.FindAll(row => row.TYPE == type);

    public DirectionSeqData? GetSceneNumberDirection(int sceneNumber) =>
        m_ListOfDirections.Find(row => row.SCENE_NUMBER.CURRENT == sceneNumber);

    public DirectionSeqData? GetNextStoryNumber(int nextIndex) => GetSceneNumberDirection(nextIndex);

    public DirectionSeqData? GetDirection(int index) => m_ListOfDirections.Find(row => row.INDEX == index);

    public DirectionSeqData? GetIndexDirection(int index) => GetDirection(index);

    /// <summary>The row of a kind that is paid for with this item.</summary>
    public DirectionSeqData? GetDirection(kTYPE type, int itemCode) =>
        m_ListOfDirections.Find(row => row.TYPE == type && row.PAY.NEED_INDEX == itemCode);

    public bool GetIsTypeStory(kTYPE type, int sceneNumber) =>
        m_ListOfDirections.Exists(row => row.TYPE == type && row.SCENE_NUMBER.CURRENT == sceneNumber);

    /// <summary>The row that the player is in: the one under way, else the one at their scene.</summary>
    public DirectionSeqData? GetSceneNumberDirection()
    {
        if (DataManager.Instance.UserData == null) return FirstOf(kTYPE.Prologue);
        return Progress.IN_PROGRESS.DIRECTION_INDEX != 0
            ? GetDirection(Progress.IN_PROGRESS.DIRECTION_INDEX)
            : GetSceneNumberDirection(Progress.SCENE_NUMBER) ?? GetLastMainDirection();
    }

    /// <summary>The row that the player stands at on the stage map.</summary>
    public DirectionSeqData? GetLastMainDirection()
    {
        var scene = Progress.SCENE_NUMBER;
        if (scene == 0) return FirstOf(kTYPE.Prologue);
        if (Progress.IN_PROGRESS.DIRECTION_INDEX != 0) return GetDirection(Progress.IN_PROGRESS.DIRECTION_INDEX);
        return m_ListOfDirections.Find(row => row.TYPE == kTYPE.Main && row.SCENE_NUMBER.CURRENT >= scene) ?? LastMain();
    }

    /// <summary>The row at the player's scene, else the nearest one below it that is not at scene 0.</summary>
    public DirectionSeqData? GetLastDirection()
    {
        var scene = Progress.SCENE_NUMBER;
        var row = GetSceneNumberDirection(scene);
        while (row == null && --scene > 0) row = GetSceneNumberDirection(scene);
        return row;
    }

    public int GetLastMainSceneNumber() => LastMain()?.SCENE_NUMBER.CURRENT ?? 0;

    /// <summary>Whether the last main episode is cleared and no episode is under way.</summary>
    public bool IsMainStoryFinished() =>
        Progress.IN_PROGRESS.DIRECTION_INDEX == 0 && LastMain() is { } last && DataManager.Instance.IsClearStory(last.INDEX);

    /// <summary>The cleared share of the prologue and the main episodes, from 0 to 1.</summary>
    public float GetProgressPer()
    {
        var rows = m_ListOfDirections.FindAll(IsOnStageMap);
        return rows.Count == 0 ? 0 : rows.Count(IsCleared) / (float)rows.Count;
    }

    public bool GetIsObtainedHappyEndingStory(DirectionSeqData row) => row.IF.TrueForAll(condition => condition.NEED_TYPE switch
    {
        kNEED_FAVOR => DataManager.Instance.GetUserFavorCount(condition.NEED_INDEX) >= condition.NEED_QTY,
        kNEED_CLEAR => DataManager.Instance.IsClearStory(condition.NEED_INDEX),
        _ => true,
    });

    /// <summary>Whether a heroine's happy ending is open and not yet read.</summary>
    public bool GetIsNewHappyEndingStory(int charCode) =>
        m_ListOfDirections.Find(row => row is { TYPE: kTYPE.HappyEnding, IF: [{ NEED_TYPE: kNEED_FAVOR } first, ..] } &&
            first.NEED_INDEX == charCode) is { } ending && GetIsObtainedHappyEndingStory(ending) && !IsCleared(ending);

    public bool GetIsNewHappyEndingStory() => m_ListOfDirections.Exists(row =>
        row is { TYPE: kTYPE.HappyEnding, IF: [var first, ..] } && GetIsNewHappyEndingStory(first.NEED_INDEX));

    /// <summary>Answers with the scene before this one on the stage map, or with the same one.</summary>
    public void OnTouchLeft(int sceneNumber, Action<int> callback) => callback(m_ListOfDirections
        .FindLast(row => IsOnStageMap(row) && row.SCENE_NUMBER.CURRENT < sceneNumber)?.SCENE_NUMBER.CURRENT ?? sceneNumber);

    /// <summary>Answers with the scene after this one on the stage map, or with the same one.</summary>
    public void OnTouchRight(int sceneNumber, Action<int> callback) => callback(m_ListOfDirections
        .Find(row => row.TYPE == kTYPE.Main && row.SCENE_NUMBER.CURRENT > sceneNumber)?.SCENE_NUMBER.CURRENT ?? sceneNumber);

    private static bool IsOnStageMap(DirectionSeqData row) => row.TYPE is kTYPE.Prologue or kTYPE.Main;

    private static bool IsCleared(DirectionSeqData row) => DataManager.Instance.IsClearStory(row.INDEX);

    private DirectionSeqData? FirstOf(kTYPE type) => m_ListOfDirections.Find(row => row.TYPE == type);

    private DirectionSeqData? LastMain() => m_ListOfDirections.FindLast(row => row.TYPE == kTYPE.Main);

    private int GetLastMainStoryIndex() => LastMain()?.INDEX ?? 0;
}
