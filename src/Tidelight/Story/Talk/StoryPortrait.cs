namespace Tidelight;

/// <summary>Names the round portraits that the talk box, the backlog and the memory storage show.</summary>
internal static class StoryPortrait
{
    private const string kTORSO_IMAGE_NAME = "torso_{0}";
    private const int kTEXT_SPRITE_KEY = 1819;

    public static string NameOf(int charCode) =>
        string.Format(kTORSO_IMAGE_NAME, string.Format(VNTools.GetText(kTEXT_SPRITE_KEY), charCode));

    public static void Show(Sprite sprite, int charCode)
    {
        sprite.SpriteName = NameOf(charCode);
        sprite.SizeToTexture();
    }
}
