using System.Runtime.InteropServices;
using Raylib_cs;

namespace Hushhouse.Desktop.Audio;

/// <summary>
/// Keeps the native sound libraries quiet while the sound device is opened. Without a sound card,
/// ALSA prints some thirty lines of configuration errors to standard error and raylib a warning of
/// its own, before the game's one line says the same thing plainly.
/// </summary>
internal static class NativeAudioLog
{
    private const string Alsa = "libasound.so.2";

    /// <summary>The level the window runs raylib at; set before the window opens.</summary>
    public const TraceLogLevel WindowHostTraceLevel = TraceLogLevel.Warning;

    /// <summary>Until disposed: raylib logs errors only, and ALSA's error printer does nothing.</summary>
    public static IDisposable Quiet()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        bool alsaSilenced = SetAlsaErrorHandler(silent: true);
        return new Restore(alsaSilenced);
    }

    private sealed class Restore(bool alsaSilenced) : IDisposable
    {
        public void Dispose()
        {
            Raylib.SetTraceLogLevel(WindowHostTraceLevel);
            if (alsaSilenced)
                SetAlsaErrorHandler(silent: false);
        }
    }

    // ALSA's handler is variadic; a handler that reads none of its arguments can take the fixed ones only.
    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static unsafe void IgnoreAlsaError(byte* file, int line, byte* function, int error, byte* format) { }

    /// <summary>Null puts ALSA's own printer back. False where there is no ALSA (not Linux, or not installed).</summary>
    private static unsafe bool SetAlsaErrorHandler(bool silent)
    {
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> handler = silent ? &IgnoreAlsaError : null;
            snd_lib_error_set_handler((nint)handler);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport(Alsa)]
    private static extern int snd_lib_error_set_handler(nint handler);
}
