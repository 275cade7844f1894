using System.Diagnostics;

namespace Casino.Desktop.Tests;

/// <summary>Starts the built desktop program as an external host sees it: --host stdio, headless, its files in a home of the test's.</summary>
internal static class StdioProgram
{
    public static Process Start(string home, params string[] extraArgs) => Start(home, null, extraArgs);

    /// <summary>With a display: the program opens its window there (no --headless).</summary>
    public static Process Start(string home, string? display, params string[] extraArgs)
    {
        // The run's bundle cache, preferences and crash log stay in the test's folder.
        var environment = new Dictionary<string, string>();
        foreach (var (name, folder) in new[] { ("HOME", home), ("XDG_DATA_HOME", Path.Combine(home, "data")), ("XDG_CONFIG_HOME", Path.Combine(home, "config")) })
        {
            Directory.CreateDirectory(folder);
            environment[name] = folder;
        }

        if (display is not null)
        {
            environment["DISPLAY"] = display;
            return DesktopProcess.Start(["--host", "stdio", .. extraArgs], environment);
        }

        return DesktopProcess.Start(["--host", "stdio", "--headless", .. extraArgs], environment);
    }
}
