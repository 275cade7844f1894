namespace Casino.Engine.RaylibBackend;

/// <summary>What a window run did: the frames it ran and whether the requested picture was written.</summary>
public sealed record WindowRunResult(int Frames, bool ScreenshotWritten);
