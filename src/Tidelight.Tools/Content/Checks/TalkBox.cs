using Velmora;

namespace Tidelight.Tools.Content.Checks;

/// <summary>The room that a script line's text has on the screen.</summary>
internal sealed record TalkBox(string Name, Vector2 Room, float FontSize)
{
    private static readonly TalkBox Plain = new("talk box", new Vector2(600, 180), 28);
    private static readonly TalkBox Torso = new("talk box beside a portrait", new Vector2(440, 146), 28);
    private static readonly TalkBox Button = new("choice button", new Vector2(430, 72), 28);

    public static TalkBox For(VNStoryData line, bool isOption) =>
        isOption ? Button : line.CHARACTER.Exists(character => character.POSITION == VNCharacterData.kPOSITION.Torso) ? Torso : Plain;

    public void RequireFit(Row<VNStoryData> row)
    {
        foreach (var (language, text) in Translations.Of(row.Value.SCRIPT).Written())
        {
            var layout = new TextLayout(text, new TextStyle(FontFamily.Sans, FontSize), Room.X);
            if (!layout.Fits(Room)) row.Place.Report($"The {language} text is too long for its {Name}: it takes {layout.Rows.Count} rows.");
        }
    }
}
