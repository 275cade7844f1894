namespace Casino.Desktop.Tests.Window;

/// <summary>A window test that clicks with xdotool on a virtual X display; skipped where either is not installed.</summary>
public sealed class XdotoolFactAttribute : FactAttribute
{
    public XdotoolFactAttribute()
    {
        if (!XvfbServer.IsInstalled)
        {
            Skip = "Xvfb is not on PATH; window tests need it (apt-get install xvfb, or run .ci/run).";
        }
        else if (FindExecutable() is null)
        {
            Skip = "xdotool is not on PATH; click tests need it (apt-get install xdotool, or run .ci/run).";
        }
    }

    public static string? FindExecutable()
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? string.Empty;
        return path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, "xdotool"))
            .FirstOrDefault(File.Exists);
    }
}
