namespace Velmora.Engine.Assets;

/// <summary>The built content that ships with the app.</summary>
public sealed record ContentFolder(string Root)
{
    /// <summary>Built-in resources, one file per asset.</summary>
    public string Resources => Path.Combine(Root, "resources");

    /// <summary>Read-only files that are fetched like downloads: the bundles, their list and their manifest.</summary>
    public string Streaming => Path.Combine(Root, "streaming");

    /// <summary>Finds the folder "content" beside the running program or in the build folder above it.</summary>
    public static ContentFolder Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var content = new ContentFolder(Path.Combine(folder.FullName, "content"));
            if (Directory.Exists(content.Resources)) return content;
        }
        throw new DirectoryNotFoundException("The game's content has not been built. Run ./tools content build.");
    }
}
