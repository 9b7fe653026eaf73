namespace Tidelight;

/// <summary>The game's toast, which comes with its sting.</summary>
public static class Toast
{
    public static void Show(int bundleTextCode) => Show(TextManager.Instance.GetBundleText(bundleTextCode));

    public static void Show(string text) => UIToast.Take()?.Show(text, () => Sfx.Play(kSOUND.TOASTSTING));
}
