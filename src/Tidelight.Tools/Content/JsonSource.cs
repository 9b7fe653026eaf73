using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tidelight.Tools.Content;

/// <summary>Reads a JSON source as the game would, and names the file and line of whatever keeps it from being read.</summary>
public static class JsonSource
{
    /// <summary>The file's JSON. A table, which is an array, holds only records, each of which the game can read as a row.</summary>
    /// <exception cref="ToolException">The file can't be read, giving its path and the line where it fails.</exception>
    public static JsonNode Read(string path)
    {
        var record = TableRecords.Of(path);
        var bytes = File.ReadAllBytes(path);
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(bytes, documentOptions: new JsonDocumentOptions { AllowTrailingCommas = false });
        }
        catch (JsonException error)
        {
            throw new ToolException($"{path}:{LineOf(error)}: {Describe(error)}");
        }
        if (root == null) throw new ToolException($"{path}:1: The file holds null.");
        if (root is JsonArray rows)
        {
            var reader = new Utf8JsonReader(bytes);
            reader.Read();
            foreach (var row in rows)
            {
                reader.Read();
                var line = bytes.AsSpan(0, (int)reader.TokenStartIndex).Count((byte)'\n') + 1;
                if (row is not JsonObject) throw new ToolException($"{path}:{line}: A row must be a record in braces.");
                if (record != null) RequireRecord(row, record, $"{path}:{line}");
                reader.Skip();
            }
        }
        return root;
    }

    // The game reads a table in one piece, so a single row of the wrong kind would lose all of them.
    private static void RequireRecord(JsonNode row, Type record, string place)
    {
        try
        {
            row.Deserialize(record, RecordJson.Options);
        }
        catch (JsonException error)
        {
            throw new ToolException($"{place}: The row is no {record.Name}: {Describe(error)}");
        }
    }

    /// <summary>The table's rows.</summary>
    /// <exception cref="ToolException">The file can't be read, or is not a table.</exception>
    public static JsonArray ReadTable(string path) =>
        Read(path) as JsonArray ?? throw new ToolException($"{path}:1: A table must be an array of rows in brackets.");

    /// <summary>The line of a reading error, counted from 1.</summary>
    public static int LineOf(JsonException error) => (int)(error.LineNumber ?? 0) + 1;

    /// <summary>The reader's message without its own place, which counts lines from 0.</summary>
    public static string Describe(JsonException error)
    {
        var message = error.Message;
        var place = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        var text = place < 0 ? message : message[..place].TrimEnd(' ', '|');
        return error.BytePositionInLine is { } column ? $"{text} (column {column + 1})" : text;
    }
}
