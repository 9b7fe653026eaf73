/*
 * Counts taps towards a goal and pays when it is reached; Begin supplies the payment and starting
 * count before Work is used, and both redraw through Refresh.
 */
namespace Velmora.StandIns;

/// <summary>A task of the stand-in offerwall, done with a few taps.</summary>
public sealed class Errand : Component
{
    private ProgressBar _progress = null!;
    private SceneObject _button = null!;
    private SceneObject _doneMark = null!;
    private Action<int>? _pay;
    private int _tapsMade;

    public int Taps { get; set; }

    public int Reward { get; set; }

    public bool IsDone => _tapsMade >= Taps;

    public void Work()
    {
        _tapsMade++;
        Refresh();
        if (IsDone) _pay?.Invoke(Reward);
    }

    internal void Begin(bool isDone, Action<int> pay)
    {
        (_tapsMade, _pay) = (isDone ? Taps : 0, pay);
        Refresh();
    }

    private void Refresh()
    {
        // The cast keeps the fraction: one tap of four gives 0.25, where whole-number division
        // would give 0.
        _progress.SetSilently(_tapsMade / (float)Taps);
        _button.SetActive(!IsDone);
        _doneMark.SetActive(IsDone);
    }
}
