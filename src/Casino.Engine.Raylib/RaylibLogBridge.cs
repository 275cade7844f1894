using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Casino.Engine.RaylibBackend;

/// <summary>
/// Sends raylib's own messages to the module's log instead of stdout, which the stdio host keeps
/// for protocol lines. Routine start-up chatter is logged at debug level.
/// </summary>
internal static unsafe partial class RaylibLogBridge
{
    private const int BufferSize = 1024;
    private static bool _installed;
    private static bool _formatterMissing;

    public static void Install()
    {
        if (_installed)
        {
            return;
        }

        _installed = true;
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&OnTrace);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnTrace(int level, sbyte* format, sbyte* args)
    {
        try
        {
            var text = Format(format, args);
            Log.Write(ToLevel((TraceLogLevel)level), "raylib: " + text);
        }
        catch (Exception)
        {
            // Never let a log line unwind into native code.
        }
    }

    private static string Format(sbyte* format, sbyte* args)
    {
        if (!_formatterMissing && !OperatingSystem.IsWindows())
        {
            try
            {
                var buffer = stackalloc byte[BufferSize];
                var length = vsnprintf(buffer, BufferSize, format, args);
                if (length >= 0)
                {
                    return Marshal.PtrToStringUTF8((nint)buffer, Math.Min(length, BufferSize - 1));
                }
            }
            catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
            {
                _formatterMissing = true;
            }
        }

        // Without a C formatter the bare format string still says what happened.
        return Marshal.PtrToStringUTF8((nint)format) ?? string.Empty;
    }

    private static LogLevel ToLevel(TraceLogLevel level) => level switch
    {
        TraceLogLevel.Error or TraceLogLevel.Fatal => LogLevel.Error,
        TraceLogLevel.Warning => LogLevel.Warning,
        _ => LogLevel.Debug,
    };

    [LibraryImport("libc", EntryPoint = "vsnprintf")]
    private static partial int vsnprintf(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
