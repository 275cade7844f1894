/*
 * Launches the desktop assembly in a child process through a dotnet host, with all three standard
 * streams redirected to the caller. Start picks the host with DotnetHost, builds the argument
 * list, points the home variables into the given folder and hands back the running process, which
 * the caller must end and dispose of.
 */
using System.Diagnostics;
using System.Text;

namespace Casino.Module.Tests.Harness;

/// <summary>Starts the built desktop program as an external host sees it: --host stdio, headless, its files in a home of the test's.</summary>
internal static class StdioProgram
{
    public static Process Start(string home, params string[] extraArgs)
    {
        // Redirected streams and a changed environment both require UseShellExecute to be false.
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
        // The assembly path must come first: dotnet runs it and passes everything after it to the
        // program.
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Casino.Desktop.dll"));
        start.ArgumentList.Add("--host");
        start.ArgumentList.Add("stdio");
        start.ArgumentList.Add("--headless");
        foreach (var arg in extraArgs)
        {
            start.ArgumentList.Add(arg);
        }

        // The run's bundle cache, preferences and crash log stay in the test's folder.
        foreach (var (name, folder) in new[] { ("HOME", home), ("XDG_DATA_HOME", Path.Combine(home, "data")), ("XDG_CONFIG_HOME", Path.Combine(home, "config")) })
        {
            Directory.CreateDirectory(folder);
            start.Environment[name] = folder;
        }

        return Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
    }

    private static string DotnetHost()
    {
        var fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromSdk) && File.Exists(fromSdk))
        {
            return fromSdk;
        }

        // The test process's own path serves only when it is dotnet itself; under another
        // executable name, the search path has to supply dotnet.
        var self = Environment.ProcessPath;
        return self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
