namespace Casino.Engine;

/// <summary>How a path tween joins its points.</summary>
public enum PathType
{
    /// <summary>Straight segments between the points.</summary>
    Linear,

    /// <summary>A smooth Catmull-Rom spline that passes through every point.</summary>
    CatmullRom,
}
