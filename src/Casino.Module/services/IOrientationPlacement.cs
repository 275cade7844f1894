using System.Numerics;

namespace Casino.Utilities;

/// <summary>
/// A per-orientation placement component whose portrait scale the resolution handler may set
/// before the portrait placement is applied (the table roulette's transform helpers).
/// </summary>
public interface IOrientationPlacement
{
    /// <summary>The portrait scale, applied with the portrait placement.</summary>
    Vector3 localScale { get; set; }
}
