namespace Tidelight.Server;

/// <summary>The argument of the functions that check and upload tables.</summary>
internal sealed class TableUpload
{
    public int ServerVersion { get; set; }

    /// <summary>Each table's JSON text by its name.</summary>
    public Dictionary<string, string> Table { get; set; } = [];
}
