namespace Casino.Engine;

/// <summary>The steps of one frame, in the order <see cref="Runtime.Step"/> runs them.</summary>
public enum FramePhase
{
    /// <summary>Work posted from other threads, then pointer and keyboard input.</summary>
    Input,

    /// <summary>Once per 0.02 s of accumulated scaled time, after the components' fixed updates.</summary>
    FixedUpdate,

    /// <summary>After the components' updates, delayed calls and routines: the tween engine and animators.</summary>
    Tweens,

    /// <summary>After the components' late updates: layout and other work that reads the frame's final state.</summary>
    LateUpdate,

    /// <summary>Last: turning the scene into a draw list and presenting it.</summary>
    Draw,
}
