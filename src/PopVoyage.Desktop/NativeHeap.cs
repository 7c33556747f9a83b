using System.Runtime.InteropServices;

namespace PopVoyage.Desktop;

/// <summary>
/// Gives the C heap's free memory back to the system. The atlas is drawn on several threads,
/// and glibc keeps what each of them freed in its own arena, resident, until asked to trim.
/// </summary>
internal static partial class NativeHeap
{
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // not glibc (musl has no trim): its heap stays as it is
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
