namespace Velmora.Platform;

/// <summary>The platform's achievements and leaderboards. It answers on the game's thread.</summary>
public interface IAchievements
{
    bool IsSignedIn { get; }

    void SignIn(Action<bool> answer);

    void Load(Action<IReadOnlyList<Achievement>> answer);

    void ReportProgress(string id, double percent, Action<bool> answer);

    void ReportScore(long score, string leaderboardId, Action<bool> answer);

    void ShowAchievements();

    void ShowLeaderboard();
}
