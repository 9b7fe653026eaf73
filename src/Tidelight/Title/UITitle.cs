namespace Tidelight;

/// <summary>The title screen.</summary>
public sealed class UITitle : SLayer
{
    public enum kNOTIFY { BundleCheckComplete, SignInSuccess, SignInFailure, FirstLogin, LogOut, ChangeLanguage, SetAppOpenAd }
}
