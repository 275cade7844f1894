using System.Diagnostics;
using System.Text;

using Casino.Engine;

namespace Casino.Desktop.Tests;

/// <summary>
/// Runs the built Casino.Desktop (copied next to the tests) with the dotnet host, which is much
/// faster than going through `dotnet run`.
/// </summary>
public static class DesktopProcess
{
    /// <summary>A run that takes longer than this is stuck; it is killed and the test fails.</summary>
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    public static string DllPath => Path.Combine(AppContext.BaseDirectory, "Casino.Desktop.dll");

    public static DesktopRun Run(IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null)
    {
        using var process = Start(args, environment);
        process.StandardInput.Close();
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException("Casino.Desktop did not exit; stderr so far:\n" + stderr.Result);
        }

        return new DesktopRun(process.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>Starts the program with its three streams redirected; the caller talks to it and ends it.</summary>
    public static Process Start(IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
            StandardOutputEncoding = new UTF8Encoding(false),
            StandardErrorEncoding = new UTF8Encoding(false),
        };
        start.ArgumentList.Add(DllPath);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        LimitSoftwareGl(start);
        foreach (var (key, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[key] = value;
        }

        return Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
    }

    /// <summary>
    /// Software GL (Mesa's llvmpipe, what a window under Xvfb draws with) starts a thread per core
    /// and keeps most of them busy; two are plenty for the test windows and leave the machine to
    /// the other tests. A value already in the environment wins.
    /// </summary>
    public static void LimitSoftwareGl(ProcessStartInfo start)
    {
        ArgumentNullException.ThrowIfNull(start);
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("LP_NUM_THREADS")))
        {
            start.Environment["LP_NUM_THREADS"] = "2";
        }
    }

    private static string DotnetHost()
    {
        var fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromSdk) && File.Exists(fromSdk))
        {
            return fromSdk;
        }

        var self = Environment.ProcessPath;
        return self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
