/*
 * Maps the game's keys to the platform's ids, keeps the loaded state in m_ListOfAchievement and
 * reports completions and scores. Initialization stores both lists and starts Authenticate, which
 * signs in and then loads. Other requests go through WhenSignedIn, which signs in first where
 * needed. While m_IsCancelAuthenticate is set, ReportProgress and ReportScore return at once; the
 * two Show methods still ask, and a success there clears it.
 */
using Velmora.Platform;

namespace Velmora;

/// <summary>The platform's achievements and leaderboards; a player who has declined its sign-in is not asked again.</summary>
public sealed class AchievementManager : SingletonGameObject<AchievementManager>
{
    private const double kCOMPLETE = 100;

    private readonly List<BasedAchieveData> m_ListOfAchievement = [];
    private List<string> m_ListOfKeys = [];
    private List<string> m_ListOfAchievementId = [];
    private bool m_IsCancelAuthenticate;

    private static IAchievements Service => App.Service<IAchievements>();

    /// <summary>Takes the game's keys and the platform's ids, matched by index, and signs in.</summary>
    public void Initialization(IReadOnlyList<string>? keys, IReadOnlyList<string>? ids)
    {
        // Null ids fail this test too, because their count is then null. Lists of 3 and 2 entries
        // are refused, since an index has to fit both.
        if (keys == null || keys.Count != ids?.Count) return;
        (m_IsCancelAuthenticate, m_ListOfKeys, m_ListOfAchievementId) = (false, [.. keys], [.. ids]);
        StartTask(Authenticate());
    }

    public void LoadAchievements(Action? callback = null)
    {
        // The callback does not run on this return, so ReportProgress comes here only when signed
        // in and with an empty list.
        if (!Service.IsSignedIn || m_ListOfAchievement.Count > 0) return;
        Service.Load(achievements =>
        {
            // Two loads can be under way at once.
            m_ListOfAchievement.Clear();
            foreach (var (id, percent, isComplete) in achievements)
            {
                // An id that the game does not list is skipped; one at index 2 takes the key at
                // index 2.
                if (m_ListOfAchievementId.IndexOf(id) is not (>= 0 and var index)) continue;
                var key = m_ListOfKeys[index];
                m_ListOfAchievement.Add(new() { KEY = key, ACHIEVEMENT_ID = id, PROGRESS = percent, COMPLETE = isComplete });
            }
            callback?.Invoke();
        });
    }

    public void ShowAchievementUI() => WhenSignedIn(remembersRefusal: false, () =>
    {
        LoadAchievements();
        Service.ShowAchievements();
    });

    public void ShowLeaderboardUI() => WhenSignedIn(remembersRefusal: false, Service.ShowLeaderboard);

    /// <summary>Completes the achievement of a key, unless it is unknown or complete; the callback gets the platform's answer.</summary>
    public void ReportProgress(Enum key, Action<bool>? callback = null)
    {
        if (m_IsCancelAuthenticate) return;
        WhenSignedIn(remembersRefusal: true, () =>
        {
            // The loaded state is needed first, as it tells whether the achievement is already
            // complete.
            if (m_ListOfAchievement.Count == 0) LoadAchievements(Report);
            else Report();
        });

        void Report()
        {
            // An unknown key finds null and a complete entry fails the pattern; in both cases
            // nothing is sent and the callback does not run.
            if (m_ListOfAchievement.Find(entry => entry.KEY == key.ToString()) is { COMPLETE: false } data)
                ReportProgressWithData(data, callback);
        }
    }

    public void ReportProgressWithData(BasedAchieveData data, Action<bool>? callback = null) =>
        Service.ReportProgress(data.ACHIEVEMENT_ID, kCOMPLETE, isSuccess =>
        {
            // Changed only on success, so a failed report can be repeated and a finished one is
            // not sent again by ReportProgress.
            if (isSuccess) (data.COMPLETE, data.PROGRESS) = (true, kCOMPLETE);
            callback?.Invoke(isSuccess);
        });

    public void ReportProgressWithOutData(string id) => Service.ReportProgress(id, kCOMPLETE, _ => { });

    public void ReportScore(long score, string leaderboardID, Action<bool>? callback)
    {
        if (m_IsCancelAuthenticate) return;
        WhenSignedIn(remembersRefusal: true, () => Service.ReportScore(score, leaderboardID, isSuccess => callback?.Invoke(isSuccess)));
    }

    public override void DisposeObject()
    {
        m_ListOfAchievement.Clear();
        // These lists are copies made in Initialization, so the caller's own stay untouched.
        m_ListOfKeys.Clear();
        m_ListOfAchievementId.Clear();
        base.DisposeObject();
    }

    private void WhenSignedIn(bool remembersRefusal, Action action)
    {
        if (Service.IsSignedIn)
        {
            action();
            return;
        }
        Service.SignIn(isSuccess =>
        {
            // A success clears an earlier refusal; a refusal is recorded only if the caller asks
            // for it, and otherwise the flag stays as it was.
            if (isSuccess || remembersRefusal) m_IsCancelAuthenticate = !isSuccess;
            if (isSuccess) action();
        });
    }

    private IEnumerator Authenticate()
    {
        // Nothing is loaded here when already signed in; the first report or the achievement
        // screen does that.
        if (Service.IsSignedIn) yield break;
        var isAnswered = false;
        Service.SignIn(isSuccess =>
        {
            isAnswered = true;
            // Unlike WhenSignedIn, a success here does not clear a refusal recorded in the
            // meantime.
            m_IsCancelAuthenticate |= !isSuccess;
        });
        yield return Wait.Until(() => isAnswered);
        yield return new Wait(1);
        // LoadAchievements checks the sign-in itself, so a refusal needs no branch here.
        LoadAchievements();
    }
}
