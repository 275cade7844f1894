namespace Casino.Engine;

/// <summary>Something a routine can wait on: it resumes on the first frame where this stops waiting.</summary>
public interface IYieldInstruction
{
    bool KeepWaiting { get; }
}
