using Velmora;
using Velmora.StandIns;

namespace Tidelight.Driver;

public sealed partial class GameDriver
{
    public BackendStandIn Backend => Service<BackendStandIn>();

    public AdsStandIn Ads => Service<AdsStandIn>();

    /// <summary>The name of the stand-in's sheet that is open, such as "Consent" or "Interstitial", or none.</summary>
    public string? OpenSheet => Find<Sheet>()?.Object.Name;

    /// <summary>The stand-in for an outside service, to look into it or to make it fail.</summary>
    public T Service<T>() where T : class => World.Settings.Services.OfType<T>().First();

    /// <summary>Starts ads and offerwalls as the title does; until then a video is refused and no other ad shows.</summary>
    public void StartAds()
    {
        World.MakeCurrent();
        AppLovinManager.Instance.Initialization();
        OfferwallManager.Instance.Initialization();
        RunUntilIdle();
    }

    /// <summary>Watches the rewarded video that has been asked for to its end, and collects.</summary>
    public void WatchVideo()
    {
        RunUntil(() => Find<RewardedAdSheet>() is { IsWatched: true });
        AnswerSheet("RewardedAd", "collect");
    }

    public void CloseVideoEarly() => AnswerSheet("RewardedAd", "close");

    public void CloseInterstitial() => AnswerSheet("Interstitial", "continue");

    public void AnswerConsent(bool accept) => AnswerSheet("Consent", accept ? "accept" : "decline");

    /// <summary>Answers the sheet of any sign-in provider.</summary>
    public void AnswerSignIn(bool accept) => AnswerSheet("SignIn", accept ? "continue" : "cancel");

    /// <summary>Does the first errands that are still open on the outside offerwall, closes it, and gives what they pay.</summary>
    public int FinishOfferwall(int errands = 1)
    {
        RunUntil(() => OpenSheet == "Offerwall");
        var chosen = World.FindAll<Errand>().Where(errand => !errand.IsDone).Take(errands).ToList();
        foreach (var errand in chosen)
        {
            while (!errand.IsDone) Tap(errand.Object.Find("work")!);
        }
        AnswerSheet("Offerwall", "close");
        return chosen.Sum(errand => errand.Reward);
    }

    /// <summary>A list that from now on collects each analytics event, as "name key=value key=value".</summary>
    public List<string> RecordAnalytics()
    {
        var events = new List<string>();
        Service<AnalyticsStandIn>().Logged += (name, parameters) =>
            events.Add(string.Join(' ', parameters.Select(entry => $"{entry.Key}={entry.Value}").Prepend(name)));
        return events;
    }

    private void AnswerSheet(string sheet, string button)
    {
        RunUntil(() => OpenSheet == sheet);
        Tap(Get<Sheet>().Object.Find(button)!);
        RunUntilIdle();
    }
}
