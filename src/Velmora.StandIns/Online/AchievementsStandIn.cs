using Velmora.Platform;

namespace Velmora.StandIns;

/// <summary>Stands in for the platform's achievements and leaderboards with a record; their screens are lines in the log.</summary>
public sealed class AchievementsStandIn(string dataFolder) : StandIn, IAchievements
{
    private const double Complete = 100;

    private readonly StoredRecord<Standing> _standing = new(dataFolder, "achievements");

    public bool IsSignedIn { get; private set; }

    /// <summary>The percent of each achievement.</summary>
    public IReadOnlyDictionary<string, double> Progress => _standing.Value.Progress;

    public IReadOnlyDictionary<string, long> BestScores => _standing.Value.BestScores;

    /// <summary>Makes an achievement known, as its maker would on the platform's own pages.</summary>
    public void Define(string id) => _standing.Change(standing => standing.Progress.TryAdd(id, 0));

    /// <summary>
    /// The value assigned is also the answer, so a failing attempt signs out a player who was
    /// signed in.
    /// </summary>
    public void SignIn(Action<bool> answer) => Later(() => answer(IsSignedIn = !Fails));

    public void Load(Action<IReadOnlyList<Achievement>> answer) =>
        Later(() => answer(Fails ? [] : [.. Progress.Select(entry => new Achievement(entry.Key, entry.Value, entry.Value >= Complete))]));

    /// <summary>
    /// Progress never goes down: 40 reported after 60 leaves 60. An id that was not defined is
    /// added.
    /// </summary>
    public void ReportProgress(string id, double percent, Action<bool> answer) =>
        Report(answer, standing => standing.Progress[id] = Math.Max(percent, Progress.GetValueOrDefault(id)));

    /// <summary>
    /// A missing score falls back to the reported one, not to 0, so a first score of -5 is stored
    /// as -5.
    /// </summary>
    public void ReportScore(long score, string leaderboardId, Action<bool> answer) => Report(answer, standing =>
        standing.BestScores[leaderboardId] = Math.Max(score, BestScores.GetValueOrDefault(leaderboardId, score)));

    public void ShowAchievements() => Log.Info($"Achievements stand-in: {RecordJson.Write(Progress)}");

    public void ShowLeaderboard() => Log.Info($"Leaderboard stand-in: {RecordJson.Write(BestScores)}");

    private void Report(Action<bool> answer, Action<Standing> change) => Later(() =>
    {
        var isTaken = IsSignedIn && !Fails;
        if (isTaken) _standing.Change(change);
        answer(isTaken);
    });

    internal sealed class Standing
    {
        public Dictionary<string, double> Progress = [];
        public Dictionary<string, long> BestScores = [];
    }
}
