namespace Tidelight;

/// <summary>A screen that the back key simply closes. Its sounds are the built-in ones, so it also works before the bundles load.</summary>
public abstract class UIDialog : SLayer
{
    public override void OnEscapeEvent()
    {
        SoundManager.Instance.PlayEffect(kSOUND.CANCEL);
        Close();
    }

    protected static void PlayConfirm() => SoundManager.Instance.PlayEffect(kSOUND.CONFIRM);

    protected void Close() => GameManager.Instance.Pop(this);
}
