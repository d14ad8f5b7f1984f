using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Brimble.Platform;
using Raylib_cs;

namespace Brimble.Desktop;

/// <summary>
/// The window library's and the sound system's own messages go to the game's log (standard error only with
/// --verbose) instead of the terminal: a machine without sound would otherwise print dozens of lines.
/// </summary>
internal static unsafe class NativeLog
{
    /// <summary>
    /// Routes both; called once, before the window and the sound device open. The window library's information
    /// lines (one per texture loaded, among others) are asked for only when the log is shown.
    /// </summary>
    public static void Route()
    {
        Raylib.SetTraceLogLevel(Log.Sink != null ? TraceLogLevel.Info : TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnWindowLibrary);
        if (OperatingSystem.IsLinux()) RouteAlsa();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnWindowLibrary(int level, sbyte* text, sbyte* args)
    {
        try
        {
            var line = Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
            Log.Debug($"raylib {Level(level)}: {line}");
        }
        catch (Exception ex)
        {
            // Nothing may leave a callback from native code.
            Log.Debug($"raylib: a message could not be read ({ex.GetType().Name})");
        }
    }

    private static string Level(int level) => (TraceLogLevel)level switch
    {
        TraceLogLevel.Trace or TraceLogLevel.Debug => "debug",
        TraceLogLevel.Info => "info",
        TraceLogLevel.Warning => "warning",
        TraceLogLevel.Error => "error",
        TraceLogLevel.Fatal => "fatal",
        _ => level.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// ALSA prints its failures to standard error through a handler of its own. Ours takes the fixed arguments of
    /// that call (the format's arguments are not read: a variadic call on these systems passes them after the
    /// fixed ones, which a callee that ignores them leaves untouched).
    /// </summary>
    private static void RouteAlsa()
    {
        try
        {
            var library = NativeLibrary.Load("libasound.so.2");
            var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)
                NativeLibrary.GetExport(library, "snd_lib_error_set_handler");
            set(&OnAlsa);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Log.Debug("audio: no ALSA library to quiet");
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnAlsa(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
        try
        {
            Log.Debug($"alsa: {Text(function)}: {Text(format)} ({Text(file)}:{line}, error {error})");
        }
        catch (Exception ex)
        {
            Log.Debug($"alsa: a message could not be read ({ex.GetType().Name})");
        }
    }

    private static string Text(sbyte* s) => s == null ? "" : Marshal.PtrToStringUTF8(new IntPtr(s)) ?? "";
}
