namespace Tidelight;

/// <summary>One page of the diary.</summary>
public sealed class UIDiaryDetail : SLayer
{
    public void UpdateUI(DiaryData diaryData) => throw new NotImplementedException();
}
