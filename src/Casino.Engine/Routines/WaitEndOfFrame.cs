namespace Casino.Engine;

/// <summary>Resumes at the end of the current frame, after the late updates.</summary>
public sealed class WaitEndOfFrame
{
    public static readonly WaitEndOfFrame Instance = new();

    private WaitEndOfFrame()
    {
    }
}
