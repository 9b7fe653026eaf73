namespace Tidelight;

/// <summary>Puts the game's logo on its picture whenever that is shown, so that it follows the language.</summary>
public sealed class GameLogo : Component
{
    private const string kGAME_LOGO_IMAGE_NAME = "Textures/Logo/Game_logo";
    private const string kSTRING_LOGO_ADDITION_NAME = "_ENG";

    public static Texture? Load() => ResourceManager.Instance.LoadResource<Texture>(
        kGAME_LOGO_IMAGE_NAME + (LocalizationSettings.Instance.IsCurrentLanguage("Korean") ? "" : kSTRING_LOGO_ADDITION_NAME));

    protected override void OnEnable() => Object.Get<Picture>()?.Texture = Load();

    protected override void OnDisable() => Object.Get<Picture>()?.Texture = null;
}
