namespace Casino.Engine;

/// <summary>What one track of a <see cref="SkeletonAnimation"/> plays: the animation, its loop flag and its time.</summary>
public sealed class SkeletonTrack
{
    internal SkeletonTrack(int index, SkeletonClip clip, bool loop)
    {
        Index = index;
        Clip = clip;
        Loop = loop;
    }

    public int Index { get; private set; }

    public SkeletonClip Clip { get; private set; }

    public string AnimationName => Clip.Name;

    public bool Loop { get; set; }

    /// <summary>Seconds into the current pass.</summary>
    public float Time { get; internal set; }

    /// <summary>Passes finished so far.</summary>
    public int CompletedLoops { get; internal set; }

    /// <summary>True once a non-looping animation has reached its end (it holds its last pose).</summary>
    public bool IsComplete { get; internal set; }

    /// <summary>Multiplies the skeleton's speed for this track.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>The entry plays another animation from its start (the skeleton set a new one on this track).</summary>
    internal void Restart(int index, SkeletonClip clip, bool loop)
    {
        Index = index;
        Clip = clip;
        Loop = loop;
        Time = 0f;
        CompletedLoops = 0;
        IsComplete = false;
        TimeScale = 1f;
    }
}
