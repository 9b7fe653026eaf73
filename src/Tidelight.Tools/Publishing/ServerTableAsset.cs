namespace Tidelight.Tools.Publishing;

/// <summary>The table files that are to be uploaded.</summary>
public static class ServerTableAsset
{
    // The server's settings and its version record are not tables.
    private static readonly string[] Records = ["PLATFORM", "SETTINGS"];

    public static string[] BuiltFolders =>
        [Path.Combine(Workspace.Built, "bundles", "Scripts"), Path.Combine(Workspace.Built, "server")];

    /// <summary>Each table's text by its path below its folder, without ".json".</summary>
    public static Dictionary<string, string> Read(IEnumerable<string> folders)
    {
        var tables = new Dictionary<string, string>();
        foreach (var folder in folders)
        {
            if (!Directory.Exists(folder)) throw new ToolException($"There is no folder {folder}.");
            foreach (var file in Directory.GetFiles(folder, "*.json", SearchOption.AllDirectories))
            {
                var name = Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace('\\', '/');
                if (!Records.Contains(name)) tables[name] = File.ReadAllText(file);
            }
        }
        return tables;
    }
}
