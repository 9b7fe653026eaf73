using System.Runtime;
using System.Runtime.InteropServices;

namespace Tidelight.Desktop;

/// <summary>Gives back to the system what the managed heap and the C library keep in reserve.</summary>
internal static partial class SpareMemory
{
    private static bool s_hasTrim = OperatingSystem.IsLinux();

    public static void HandBack()
    {
        // Garbage that has lived through a few frames is otherwise collected only when the heap has grown by about as much.
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        if (!s_hasTrim) return;
        try
        {
            // Free pages inside the C library's heaps stay resident until they are trimmed.
            _ = TrimCHeap(0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            s_hasTrim = false;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int TrimCHeap(nuint pad);
}
