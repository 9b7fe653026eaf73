namespace Tidelight.Tools.Tests.Content;

/// <summary>A small content folder that a test writes for itself.</summary>
public sealed class ContentFixture : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();
    private DateTime _clock = new(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public ContentFixture() => Write("content.json", """
        {
          "assetRoot": "Root/",
          "bundles": {
            "Atlas": "Atlas/", "BG": "Textures/BG/", "Character": "Textures/Character/", "Illust": "Textures/Illust/",
            "Scripts": "Scripts/", "Sounds": "Sounds/"
          },
          "alsoBuiltIn": ["Textures/BG/deck"]
        }
        """);

    public string Sources => Path.Combine(_folder.FullName, "content");

    public string Built => Path.Combine(_folder.FullName, "built");

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>Each write gets a later date than the last, however coarse the file system's clock is.</summary>
    public void Write(string path, string text)
    {
        var file = Path.Combine(Sources, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        File.SetLastWriteTimeUtc(file, _clock = _clock.AddMinutes(1));
    }

    /// <summary>Writes one row to a line, so that the first row is on line 2.</summary>
    public void WriteTable(string path, params string[] rows) => Write(path, $"[\n{string.Join(",\n", rows)}\n]\n");

    public void WriteDrawing(string path, string body = "", string attributes = "") =>
        Write(path, $"""<svg xmlns="http://www.w3.org/2000/svg" width="2" height="1" {attributes}>{body}</svg>""");

    public void Replace(string path, string from, string to)
    {
        var text = File.ReadAllText(Path.Combine(Sources, path));
        Assert.Contains(from, text);
        Write(path, text.Replace(from, to));
    }

    public void Delete(string path) => File.Delete(Path.Combine(Sources, path));
}
