namespace Casino.Engine;

/// <summary>How a rotation tween reads its end angles.</summary>
public enum RotateMode
{
    /// <summary>Each angle turns the shorter way round (350° to 10° turns +20°).</summary>
    Shortest,

    /// <summary>The end angles are taken as written, so a turn may go beyond 360° (0° to 720° turns twice).</summary>
    Beyond,
}
