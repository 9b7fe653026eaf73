namespace Velmora.Platform;

/// <summary>The consent form, which remembers its answer. It answers on the game's thread with an error text, empty for none.</summary>
public interface IConsentForm
{
    /// <summary>Whether the player has yet to be asked.</summary>
    bool IsRequired { get; }

    bool CanRequestAds { get; }

    void Update(ConsentRequest request, Action<string> answer);

    void ShowIfRequired(Action<string> answer);

    /// <summary>Forgets the answer.</summary>
    void Reset();
}
