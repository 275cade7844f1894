namespace Casino.Engine;

/// <summary>Which clock drives a tween.</summary>
public enum TweenUpdate
{
    /// <summary>Scaled frame time: slows, speeds up and stops with the time scale.</summary>
    Scaled,

    /// <summary>Unscaled frame time: runs on while the time scale is 0.</summary>
    RealTime,

    /// <summary>The fixed step, in the fixed-update phase.</summary>
    Fixed,
}
