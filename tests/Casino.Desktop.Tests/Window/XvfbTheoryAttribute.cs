namespace Casino.Desktop.Tests.Window;

/// <summary>A theory that needs a virtual X display; skipped with a message where Xvfb is not installed.</summary>
public sealed class XvfbTheoryAttribute : TheoryAttribute
{
    public XvfbTheoryAttribute()
    {
        if (!XvfbServer.IsInstalled)
        {
            Skip = "Xvfb is not on PATH; window tests need it (apt-get install xvfb, or run .ci/run).";
        }
    }
}
