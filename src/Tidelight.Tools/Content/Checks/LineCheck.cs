/*
 * Checks one script line at a time, and StoryCheck calls Run for each row of a script. Run works
 * through the texts and codes, sounds, background, screen effect and search picture, then hands
 * the characters and illustrations to the two Check overloads. Nothing is returned or thrown for a
 * fault: each finding is reported at the row's Place, and the checks go on, so one line can yield
 * several problems. Effect codes go through RequireCode, assets and texts through the scope.
 */
using System.Runtime.CompilerServices;
using Velmora;

namespace Tidelight.Tools.Content.Checks;

/// <summary>Checks what a script line shows and plays: its texts, pictures, sounds and effect codes.</summary>
/// <param name="scope">What is loaded while the line plays.</param>
/// <param name="builtIn">Videos always come from here.</param>
internal sealed class LineCheck(Scope scope, Scope builtIn)
{
    /// <summary>
    /// In BGM and EFFECT this value is exempt like an empty one, so no file such as Sounds/BGM/1 is
    /// looked for.
    /// </summary>
    private const string StopSound = "1";

    public void Run(Row<VNStoryData> row)
    {
        var (line, place) = row;
        // A line with no text in any language passes; one written language is enough for
        // RequireAll to run.
        if (Translations.Of(line.SCRIPT) is var text && text.Written().Any()) text.RequireAll(place);
        // The message takes its field name from this argument's source text: RequireText drops the
        // leading parts that hold a lower-case letter, so "line.SCRIPT.NAME_CODE" is reported as
        // SCRIPT.NAME_CODE.
        scope.RequireText(place, line.SCRIPT.NAME_CODE);
        RequireCode(place, "talk box", line.SCRIPT.TYPE);
        RequireCode(place, "end marker", line.ESCAPE);

        if (line.SOUND.BGM is not ("" or StopSound)) scope.RequireSound(place, $"Sounds/BGM/{line.SOUND.BGM}");
        if (line.SOUND.EFFECT is not ("" or StopSound)) scope.RequireSound(place, $"Sounds/SFX/{line.SOUND.EFFECT}");

        if (line.BG.IMAGE_NAME != "") scope.RequirePicture(place, $"Textures/BG/{line.BG.IMAGE_NAME}");
        else if (line.BG.EFFECT != 0) place.Report("A background effect does nothing without an IMAGE_NAME.");
        // This runs with or without an image, so an unknown effect on a line without IMAGE_NAME
        // gives two reports.
        RequireCode(place, "background effect", line.BG.EFFECT, typeof(UIBackground.kEFFECT));

        if (line.SCREEN_EFFECT.IMAGE_NAME != "") scope.RequirePicture(place, $"Textures/ScreenEffect/{line.SCREEN_EFFECT.IMAGE_NAME}");
        RequireCode(place, "screen effect", line.SCREEN_EFFECT.EFFECT, typeof(UIScreenEffect.kEFFECT));

        // The group code alone decides that a picture is needed; an empty IMAGE_NAME is not exempt
        // here.
        if (line.INFERENCE.GROUP_CODE != 0) scope.RequirePicture(place, $"Textures/BG/{line.INFERENCE.IMAGE_NAME}");
        foreach (var character in line.CHARACTER) Check(place, character);

        // Every portrait of the scripts shows the speaker, so one beside another name is taken for a slip.
        if (line.CHARACTER.Find(character => character.POSITION == VNCharacterData.kPOSITION.Torso) is { } portrait &&
            portrait.CODE != line.SCRIPT.NAME_CODE)
        {
            place.Report($"The portrait (CHARACTER POSITION 3) shows character {portrait.CODE} beside SCRIPT.NAME_CODE " +
                $"{line.SCRIPT.NAME_CODE}: a portrait shows the one who speaks, so give it the speaker's CODE or another POSITION.");
        }
        foreach (var illustration in line.ILLUST) Check(place, illustration);
    }

    // An effect code belongs either to the framework's layer or to the game's. The field is named as it is written in the source,
    // such as ESCAPE, BG.EFFECT or CHARACTER EFFECT.
    private static void RequireCode(
        Place place, string kind, Enum code, Type? gameCodes = null, [CallerArgumentExpression(nameof(code))] string field = "")
    {
        // Enum.IsDefined throws when the number's type differs from the enum's underlying type, so
        // the enums passed here and as gameCodes must be based on int.
        var number = Convert.ToInt32(code);
        if (Enum.IsDefined(code.GetType(), number) || gameCodes?.IsEnumDefined(number) == true) return;
        var parts = field.Split('.');
        // The prefix depends on the variable names in the calls: "character.EFFECT" with 99
        // becomes "CHARACTER EFFECT 99", while "line.BG.EFFECT" becomes "BG.EFFECT 99". Renaming
        // those parameters would lose the prefix.
        var record = parts[0] switch { "character" => "CHARACTER ", "illustration" => "ILLUST ", _ => "" };
        place.Report($"{record}{string.Join('.', parts.Skip(1))} {number}: There is no {kind} {number}.");
    }

    private void Check(Place place, VNCharacterData character)
    {
        RequireCode(place, "character effect", character.EFFECT, typeof(UICharacterSlot.kEFFECT));
        RequireCode(place, "stage position", character.POSITION);
        if (character.EMOTION != 0) scope.RequireSprite(place, $"Story/emotion{character.EMOTION}_1");
        // A portrait needs just its torso sprite, so the character folder, body and face are not
        // asked for.
        if (character.POSITION == VNCharacterData.kPOSITION.Torso)
        {
            scope.RequireSprite(place, $"Story/torso_{character.CODE}");
            return;
        }

        var folder = $"Textures/Character/Char_{character.CODE}";
        // The slash keeps Char_1 from being satisfied by a folder Char_10. A missing folder is
        // reported once, and the return spares the body and face reports that would follow from
        // it.
        if (!scope.Assets.Any(asset => asset.StartsWith(folder + "/", StringComparison.OrdinalIgnoreCase)))
        {
            place.Report($"CHARACTER CODE {character.CODE} is no character: there is no folder \"{folder}\".");
            return;
        }
        // BODY 0 is looked up like any other number, whereas FACE 0 asks for no picture.
        scope.RequirePicture(place, $"{folder}/body_{character.BODY}", $"CHARACTER BODY {character.BODY}");
        if (character.FACE != 0) scope.RequirePicture(place, $"{folder}/face_{character.FACE}", $"CHARACTER FACE {character.FACE}");
    }

    private void Check(Place place, VNIllustData illustration)
    {
        RequireCode(place, "illustration type", illustration.TYPE);
        RequireCode(place, "illustration effect", illustration.EFFECT, typeof(UIIllust.kEFFECT));
        var path = $"Textures/Illust/{illustration.IMAGE_NAME}";
        if (illustration.TYPE == VNIllustData.kTYPE.Video) builtIn.RequireVideo(place, path);
        else scope.RequirePicture(place, path);

        // Comics, for example, needs four pictures: TriangleLeft, TriangleLeftEdge, TriangleRight
        // and TriangleRightEdge. An effect not named here needs none.
        string[] masks = (UIIllust.kEFFECT)illustration.EFFECT switch
        {
            UIIllust.kEFFECT.Comics => ["TriangleLeft", "TriangleRight"],
            UIIllust.kEFFECT.KeepTriLeft => ["TriangleLeft"],
            UIIllust.kEFFECT.RightComics or UIIllust.kEFFECT.KeepTriRight => ["TriangleRight"],
            UIIllust.kEFFECT.GunHand or UIIllust.kEFFECT.GunHandSpread => ["GunHandRec"],
            _ => [],
        };
        foreach (var mask in masks)
        {
            scope.RequirePicture(place, $"Textures/Illust/{mask}");
            scope.RequirePicture(place, $"Textures/Illust/{mask}Edge");
        }
    }
}
