using System.Text.Json;
using System.Text.Json.Serialization;
using Velmora;

namespace Tidelight.Tools.Content.Checks;

/// <summary>Reads the tables of a content folder with the line of each row, and collects the problems found in it.</summary>
internal sealed class Sources(string root)
{
    // The game ignores a key that it does not know, which would hide a misspelt one.
    private static readonly JsonSerializerOptions Strict = new(RecordJson.Options)
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public const string CantRead = "The file can't be read";

    public string Root => root;

    /// <summary>A table that several checks read reports its faults only once, because this is a set.</summary>
    public HashSet<Problem> Problems { get; } = [];

    /// <summary>The files that can't be read, by their path from the root; nothing else is reported in them.</summary>
    public HashSet<string> Unreadable { get; } = [];

    /// <summary>The files that lost rows: those that can't be read, and those with a row that does not fit its record.</summary>
    public HashSet<string> Damaged { get; } = [];

    public Place At(string path, int line = 1) => new(Path.GetRelativePath(root, path).Replace('\\', '/'), line, Problems);

    /// <summary>The rows of the file NAME.json or of the folder NAME.d; none when there is neither.</summary>
    public List<Row<T>> Read<T>(string pathWithoutExtension)
    {
        var (file, folder) = (pathWithoutExtension + ".json", pathWithoutExtension + ".d");
        if (Directory.Exists(folder)) return [.. SourceFolder.Visible(Directory.GetFiles(folder)).SelectMany(ReadFile<T>)];
        return File.Exists(file) ? ReadFile<T>(file) : [];
    }

    private List<Row<T>> ReadFile<T>(string path)
    {
        var rows = new List<Row<T>>();
        var bytes = File.ReadAllBytes(path);
        var reader = new Utf8JsonReader(bytes);
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartArray) throw new JsonException("It is not an array.");
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                var place = At(path, bytes.AsSpan(0, (int)reader.TokenStartIndex).Count((byte)'\n') + 1);
                if (Convert<T>(JsonElement.ParseValue(ref reader), place) is { } row) rows.Add(row);
            }
        }
        catch (JsonException error)
        {
            At(path, JsonSource.LineOf(error)).Report($"{CantRead}: {JsonSource.Describe(error)}");
            Unreadable.Add(At(path).File);
            Damaged.Add(At(path).File);
        }
        return rows;
    }

    private Row<T>? Convert<T>(JsonElement element, Place place)
    {
        try
        {
            var row = element.Deserialize<T>(Strict) ?? throw new JsonException();

            // What the game would leave out or replace as it reads the row.
            foreach (var fault in RowRepair.Repair(row)) place.Report($"{fault}.");
            return new Row<T>(row, place);
        }
        catch (JsonException error)
        {
            place.Report($"{error.Path ?? "$"} does not fit a {typeof(T).Name}: an unknown key, or a value of the wrong kind.");
            Damaged.Add(place.File);
            return null;
        }
    }
}
