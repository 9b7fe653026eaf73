using System.Text;

namespace Velmora.Engine.Storage;

/// <summary>Writes a file so that a crash leaves either the old one or the new one, whole.</summary>
public static class AtomicFile
{
    public static void Write(string path, string text, bool isPrivate = false) =>
        Write(path, Encoding.UTF8.GetBytes(text), isPrivate);

    /// <param name="path">The file; its folder is made when missing.</param>
    /// <param name="bytes">The new contents.</param>
    /// <param name="isPrivate">Whether only the user may read it.</param>
    public static void Write(string path, ReadOnlySpan<byte> bytes, bool isPrivate = false)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var draft = path + ".new";
        File.Delete(draft);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (isPrivate && !OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var stream = new FileStream(draft, options))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(draft, path, overwrite: true);
    }
}
