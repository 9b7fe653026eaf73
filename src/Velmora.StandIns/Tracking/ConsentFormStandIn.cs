/*
 * Stores an answer with three states: null for not answered, true for accepted, false for
 * declined. ShowIfRequired opens the sheet only on null, and the choice reaches the record and the
 * journal before the caller hears of it.
 */
using Velmora.Platform;

namespace Velmora.StandIns;

/// <summary>Stands in for the consent form: a sheet that is shown until it has been answered once, wherever the player lives.</summary>
public sealed class ConsentFormStandIn(string dataFolder, EventJournal journal) : StandIn, IConsentForm
{
    private readonly StoredRecord<Answer> _answer = new(dataFolder, "consent");

    public bool IsRequired => _answer.Value.IsAccepted == null;

    public bool CanRequestAds => _answer.Value.IsAccepted == true;

    public void Update(ConsentRequest request, Action<string> answer) => Later(() => answer(Fails ? Failure : ""));

    public void ShowIfRequired(Action<string> answer) => Later(() =>
    {
        if (Fails || !IsRequired)
        {
            answer(Fails ? Failure : "");
            return;
        }
        Sheet.Open("Consent", isAccepted =>
        {
            _answer.Change(stored => stored.IsAccepted = isAccepted);
            journal.SetConsent(isAccepted);
            answer("");
        });
    });

    /// <summary>
    /// Makes the form required again; the journal's own consent stays as it was.
    /// </summary>
    public void Reset() => _answer.Change(stored => stored.IsAccepted = null);

    internal sealed class Answer
    {
        public bool? IsAccepted;
    }
}
