namespace Casino.Engine;

/// <summary>A clip being loaded off the loop's thread. A routine can yield it to wait until it is done.</summary>
public sealed class AudioClipLoad : IYieldInstruction
{
    internal AudioClipLoad(Task<AudioClip?> task)
    {
        Task = task;
    }

    /// <summary>The work itself, for code that awaits instead of polling.</summary>
    public Task<AudioClip?> Task { get; }

    public bool IsDone => Task.IsCompleted;

    /// <summary>The clip once done; null while loading and when the load failed.</summary>
    public AudioClip? Clip => Task.IsCompletedSuccessfully ? Task.Result : null;

    public bool KeepWaiting => !IsDone;
}
