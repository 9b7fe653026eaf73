namespace Velmora.Engine.Storage;

/// <summary>Guards file names that come from outside the game.</summary>
public static class SafePath
{
    /// <summary>Whether a name stays in whatever folder it is put in, on every system.</summary>
    public static bool IsFileName(string? name) =>
        !string.IsNullOrWhiteSpace(name) && name.Length <= 200 && name is not ("." or "..") &&
        name.AsSpan().IndexOfAny('/', '\\', ':') < 0 && !name.Any(char.IsControl);

    /// <exception cref="InvalidDataException">The name would leave the folder.</exception>
    public static string Combine(string folder, string name) =>
        IsFileName(name) ? Path.Combine(folder, name) : throw new InvalidDataException($"\"{name}\" is not a plain file name.");
}
