namespace Tidelight;

/// <summary>A screen that the back key closes with the cancel sound.</summary>
public abstract class UIDialog : SLayer
{
    /// <summary>Whether its sounds are the built-in ones, which need no bundle.</summary>
    protected virtual bool UsesBuiltInSounds => false;

    public override void OnEscapeEvent()
    {
        Play(kSOUND.CANCEL);
        Close();
    }

    protected void PlayConfirm() => Play(kSOUND.CONFIRM);

    protected void Close() => GameManager.Instance.Pop(this);

    private void Play(kSOUND sound)
    {
        if (UsesBuiltInSounds) Sfx.PlayBuiltIn(sound);
        else Sfx.Play(sound);
    }
}
