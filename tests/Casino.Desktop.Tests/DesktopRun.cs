using Casino.Engine;

namespace Casino.Desktop.Tests;

/// <summary>How a Casino.Desktop process ended and what it printed.</summary>
public sealed record DesktopRun(int ExitCode, string StandardOutput, string StandardError)
{
    public override string ToString() =>
        "exit " + ExitCode + "\n--- stdout\n" + StandardOutput + "\n--- stderr\n" + StandardError;
}
