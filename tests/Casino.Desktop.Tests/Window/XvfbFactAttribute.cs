namespace Casino.Desktop.Tests.Window;

/// <summary>A test that needs a virtual X display; skipped with a message where Xvfb is not installed.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (!XvfbServer.IsInstalled)
        {
            Skip = "Xvfb is not on PATH; window tests need it (apt-get install xvfb, or run .ci/run).";
        }
    }
}
