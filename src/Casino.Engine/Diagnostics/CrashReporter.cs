using System.Globalization;
using System.Text;

namespace Casino.Engine;

/// <summary>
/// Keeps user metadata (such as the game being played) and, when an exception escapes unhandled,
/// appends a crash report with that metadata and the stack to a log file, so a crash can be told
/// apart from the others after the fact.
/// </summary>
/// <remarks>Metadata is cleared by a runtime reset; the file path and the installed handler stay.</remarks>
public static class CrashReporter
{
    private static readonly object Gate = new();

    /// <summary>Size from which the crash log starts a new file (the old one is kept as ".1").</summary>
    public static long MaxFileBytes { get; set; } = 1L << 20;

    private static readonly OrderedDictionary<string, string> UserMetadata = new(StringComparer.Ordinal);
    private static readonly UserFile LogFile = new("crash.log");
    private static bool _installed;

    static CrashReporter()
    {
        Runtime.Resetting += ClearMetadata;
    }

    /// <summary>ApplicationData/Casino/crash.log (the program's folder when the machine has no user folder).</summary>
    public static string DefaultFilePath => LogFile.DefaultPath;

    /// <summary>The crash log file.</summary>
    public static string FilePath
    {
        get => LogFile.Path;
        set => LogFile.Path = value;
    }

    /// <summary>A copy of the metadata in the order it was first set.</summary>
    public static IReadOnlyList<KeyValuePair<string, string>> Metadata
    {
        get
        {
            lock (Gate)
            {
                return [.. UserMetadata];
            }
        }
    }

    /// <summary>Sets one metadata pair; a null value is kept as the empty text.</summary>
    public static void SetUserMetadata(string key, string? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            UserMetadata[key] = value ?? string.Empty;
        }
    }

    /// <summary>Writes a crash report for every exception that escapes unhandled (once per process).</summary>
    public static void Install()
    {
        lock (Gate)
        {
            if (_installed)
            {
                return;
            }

            _installed = true;
        }

        AppDomain.CurrentDomain.UnhandledException += (_, args) =>
        {
            var exception = args.ExceptionObject as Exception ?? new InvalidOperationException(args.ExceptionObject?.ToString());
            Log.Exception("Unhandled exception", exception);
            WriteReport(exception);

            // The process ends after this handler: what the log holds must be out first.
            Log.Flush();
        };
    }

    /// <summary>Appends one crash report (time, metadata, exception with stack); returns false when it could not be written.</summary>
    public static bool WriteReport(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        var text = new StringBuilder();
        text.Append("=== Crash at ").Append(DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture)).Append('\n');
        foreach (var (key, value) in Metadata)
        {
            text.Append(key).Append(' ').Append(value).Append('\n');
        }

        text.Append(exception).Append("\n\n");
        var path = FilePath;
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            // The log keeps one earlier generation: past the limit the file moves to ".1" and starts afresh.
            var existing = new FileInfo(path);
            if (existing.Exists && existing.Length >= MaxFileBytes)
            {
                File.Move(path, path + ".1", overwrite: true);
            }

            File.AppendAllText(path, text.ToString(), new UTF8Encoding(false));
            return true;
        }
        catch (Exception writeFailure) when (writeFailure is IOException or UnauthorizedAccessException)
        {
            Log.Error("Crash report could not be written to " + path + ": " + writeFailure.Message);
            return false;
        }
    }

    private static void ClearMetadata()
    {
        lock (Gate)
        {
            UserMetadata.Clear();
        }
    }
}
