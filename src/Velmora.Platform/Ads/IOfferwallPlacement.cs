namespace Velmora.Platform;

/// <summary>A place in the game from which the outside offerwall opens.</summary>
public interface IOfferwallPlacement
{
    bool IsContentReady { get; }

    void RequestContent();

    void ShowContent();
}
