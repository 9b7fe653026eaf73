namespace Tidelight.Tools.Content;

/// <summary>How one built file is made.</summary>
/// <param name="Output">The file to make.</param>
/// <param name="Sources">The files that it is known to depend on before it is made.</param>
/// <param name="Make">Writes the output to the path that it is given, and names any further files that it read.</param>
public sealed record BuildStep(string Output, IReadOnlyList<string> Sources, Func<string, IEnumerable<string>> Make)
{
    public BuildStep(string output, IReadOnlyList<string> sources, Action<string> make)
        : this(output, sources, path => { make(path); return []; })
    {
    }

    public static BuildStep Copy(string source, string output) =>
        new(output, [source], path => File.Copy(source, path, overwrite: true));
}
