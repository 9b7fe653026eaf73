using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tidelight.Tools.Content.Video;

/// <summary>The JSON source of a silent video: shots of moving drawings, one after another.</summary>
/// <remarks>Positions are design pixels, of which the unzoomed camera sees 720 by 1560.</remarks>
public sealed record Film
{
    private static readonly JsonSerializerOptions Format = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public required Shot[] Shots { get; init; }

    public static Film Load(string path)
    {
        try
        {
            var film = JsonSerializer.Deserialize<Film>(File.ReadAllText(path), Format);
            if (film is not { Shots.Length: > 0 }) throw new ToolException($"{path}: the film has no shots.");
            var previous = 0f;
            foreach (var shot in film.Shots)
            {
                if (shot.Seconds <= 0 || shot.Fade < 0 || shot.Fade > Math.Min(previous, shot.Seconds))
                    throw new ToolException($"{path}: a shot needs a length, and its fade must fit in it and in the shot before.");
                previous = shot.Seconds;
            }
            return film;
        }
        catch (JsonException error)
        {
            throw new ToolException($"{path}:{error.LineNumber + 1}: {error.Message}");
        }
    }

    /// <summary>Each shot with the second at which it begins.</summary>
    public IEnumerable<(Shot Shot, float Start)> Timeline()
    {
        var end = 0f;
        foreach (var shot in Shots)
        {
            yield return (shot, end - shot.Fade);
            end += shot.Seconds - shot.Fade;
        }
    }
}
