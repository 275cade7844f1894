using System.Diagnostics;

namespace Casino.Desktop.Tests.Window;

/// <summary>
/// A private virtual X display for window tests. Xvfb picks a free display number itself and
/// reports it on stdout once it accepts clients (-displayfd), so nothing has to guess or poll.
/// </summary>
public sealed class XvfbServer : IDisposable
{
    private readonly Process? _process;

    public XvfbServer()
    {
        var executable = FindExecutable();
        if (executable is null)
        {
            return;
        }

        var start = new ProcessStartInfo(executable)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "-displayfd", "1", "-nolisten", "tcp", "-screen", "0", "1920x1080x24" })
        {
            start.ArgumentList.Add(arg);
        }

        _process = Process.Start(start);
        if (_process is null)
        {
            return;
        }

        _process.BeginErrorReadLine();
        var line = _process.StandardOutput.ReadLine();
        if (int.TryParse(line, out var number))
        {
            Display = ":" + number;
        }
        else
        {
            StartFailure = "Xvfb did not report a display (got '" + line + "')";
        }
    }

    /// <summary>The DISPLAY value for child processes; null when no display could be started.</summary>
    public string? Display { get; }

    public string? StartFailure { get; }

    public static bool IsInstalled => FindExecutable() is not null;

    public static string? FindExecutable()
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? string.Empty;
        return path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, "Xvfb"))
            .FirstOrDefault(File.Exists);
    }

    public void Dispose()
    {
        if (_process is null)
        {
            return;
        }

        try
        {
            if (!_process.HasExited)
            {
                _process.Kill();
                _process.WaitForExit();
            }
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }

        _process.Dispose();
    }
}
