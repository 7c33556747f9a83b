using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace PopVoyage.Desktop.Backends;

/// <summary>
/// Keeps the sound library's complaints off the console: on a machine without a sound card
/// ALSA writes a screenful of lines to stderr while the audio device is looked for. Its
/// error handler is replaced by one that drops them (the game says once that it runs silent).
/// </summary>
internal static unsafe partial class AlsaQuiet
{
    private const string Alsa = "libasound.so.2";

    /// <summary>Silences ALSA's error lines for the rest of the run; nothing happens where there is no ALSA.</summary>
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            snd_lib_error_set_handler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // no ALSA: nothing to silence
        }
    }

    // ALSA's handler is variadic; the extra arguments are never read here
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format) { }

    [LibraryImport(Alsa)]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void> handler);
}
