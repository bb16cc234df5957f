using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Chromabrawl.Engine.Raylib;

/// <summary>
/// Stops ALSA's library from printing its "ALSA lib ..." lines on standard error: with no sound card, opening
/// the audio device prints dozens of them. ALSA is the library the audio device layer loads on Linux, so the
/// handler set here is the one it uses. Where ALSA is absent there is nothing to silence.
/// </summary>
static unsafe partial class AlsaErrors
{
    static bool silenced;

    public static void Silence()
    {
        if (silenced || !OperatingSystem.IsLinux()) return;
        silenced = true;
        try
        {
            snd_lib_error_set_handler(&Ignore);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA here: nothing of it will print.
        }
    }

    // ALSA's handler is variadic (file, line, function, error, format, ...); the fixed part is all it is given here.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(byte* file, int line, byte* function, int error, byte* format) { }

    [LibraryImport("libasound.so.2")]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> handler);
}
