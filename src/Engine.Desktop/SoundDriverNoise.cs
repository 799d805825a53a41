using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace TinyHavoc.Engine.Desktop;

/// <summary>
/// ALSA's library prints its own errors straight to standard error (some 36 lines on a machine without a sound
/// card) while the sound driver looks for a device. Given a handler that drops them, it stays quiet; the
/// outcome is reported once by the audio device itself.
/// </summary>
internal static unsafe class SoundDriverNoise
{
    private const string AlsaLibrary = "libasound.so.2";

    /// <summary>Installs the quiet handler. The library is left loaded, so the handler stays valid for the sound driver's copy of it.</summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(AlsaLibrary, out var library))
        {
            return;
        }

        if (NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler)(&Drop);
        }
    }

    // ALSA's handler also takes the format's arguments; a handler that reads none of them may ignore them.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Drop(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }
}
