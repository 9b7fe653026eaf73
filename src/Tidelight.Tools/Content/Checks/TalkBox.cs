using Velmora;

namespace Tidelight.Tools.Content.Checks;

/// <summary>The room that a script line's text has on the screen.</summary>
/// <remarks>The measures are those of UIScript and UISelectSlot, whose labels would shrink a longer text.</remarks>
internal sealed record TalkBox(string Name, Vector2 Room, float LineHeight)
{
    private const float FontSize = 28;

    private static readonly TalkBox Plain = new("talk box", new Vector2(600, 180), 1.28f);
    private static readonly TalkBox Torso = new("talk box beside a portrait", new Vector2(440, 146), 1.28f);

    // The part of the label that the widest price tag leaves free.
    private static readonly TalkBox Button = new("choice button", new Vector2(430, 64), 1.05f);

    public static TalkBox For(VNStoryData line, bool isOption) =>
        isOption ? Button : line.CHARACTER.Exists(character => character.POSITION == VNCharacterData.kPOSITION.Torso) ? Torso : Plain;

    public void RequireFit(Row<VNStoryData> row)
    {
        foreach (var (language, text) in Translations.Of(row.Value.SCRIPT).Written())
        {
            var layout = new TextLayout(text, new TextStyle(FontFamily.Sans, FontSize, LineHeight: LineHeight), Room.X);
            if (!layout.Fits(Room))
                row.Place.Report($"The {language} text is too long for its {Name}: it takes {layout.Rows.Count} rows.");
        }
    }
}
