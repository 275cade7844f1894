namespace Casino.Engine;

/// <summary>What a looping tween does at the end of each pass.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start value and plays again.</summary>
    Restart,

    /// <summary>Plays backwards to the start value, then forwards again (back and forth).</summary>
    Yoyo,

    /// <summary>Starts the next pass where the last one ended, adding the same change again.</summary>
    Incremental,
}
