/*
 * Finds the checkout by climbing from the folder of the running binaries to the first one that
 * holds Tidelight.slnx, and derives the content folders from it.
 */
namespace Tidelight.Tools;

/// <summary>The checkout that the tools were built from.</summary>
public static class Workspace
{
    public static string Root { get; } = FindRoot();

    public static string Sources => Path.Combine(Root, "content");

    public static string Built => Path.Combine(Root, "build", "content");

    private static string FindRoot()
    {
        // Parent is null above the topmost folder, which ends the search.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Tidelight.slnx"))) return folder.FullName;
        }
        throw new ToolException("The tools only run inside a checkout of Tidelight.");
    }
}
