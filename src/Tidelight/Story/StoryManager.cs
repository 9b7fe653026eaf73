namespace Tidelight;

/// <summary>The game's story interpreter.</summary>
public sealed partial class StoryManager : SingletonGameObject<StoryManager>
{
    public void Initialization(bool isUseBundle) => throw new NotImplementedException();

    public void PlayStory(int sceneNumber, bool isAd) => throw new NotImplementedException();

    public void PlaySpecialStory(int index) => throw new NotImplementedException();

    public DirectionSeqData? GetCurrentDirection() => throw new NotImplementedException();

    public List<DirectionSeqData> GetDirectionTypeList(DirectionSeqData.kTYPE type) => throw new NotImplementedException();

    public DirectionSeqData? GetSceneNumberDirection(int sceneNumber) => throw new NotImplementedException();

    public DirectionSeqData? GetNextStoryNumber(int nextIndex) => throw new NotImplementedException();

    public DirectionSeqData? GetDirection(int index) => throw new NotImplementedException();

    public DirectionSeqData? GetIndexDirection(int index) => throw new NotImplementedException();

    public DirectionSeqData? GetDirection(DirectionSeqData.kTYPE type, int itemCode) => throw new NotImplementedException();

    public bool GetIsTypeStory(DirectionSeqData.kTYPE type, int sceneNumber) => throw new NotImplementedException();

    public DirectionSeqData? GetSceneNumberDirection() => throw new NotImplementedException();

    public DirectionSeqData? GetLastMainDirection() => throw new NotImplementedException();

    public DirectionSeqData? GetLastDirection() => throw new NotImplementedException();

    public int GetLastMainSceneNumber() => throw new NotImplementedException();

    public float GetProgressPer() => throw new NotImplementedException();

    public bool GetIsObtainedHappyEndingStory(DirectionSeqData row) => throw new NotImplementedException();

    public bool GetIsNewHappyEndingStory(int charCode) => throw new NotImplementedException();

    public bool GetIsNewHappyEndingStory() => throw new NotImplementedException();

    public void OnTouchLeft(int sceneNumber, Action<int> callback) => throw new NotImplementedException();

    public void OnTouchRight(int sceneNumber, Action<int> callback) => throw new NotImplementedException();
}
