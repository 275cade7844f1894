using System.Numerics;
using Casino.Engine;
using Casino.Utilities;

namespace Casino.BlackJack;

/// <summary>
/// Where the seats sit in portrait. While the table scrolls sideways they keep the arc they have in
/// landscape, so each seat is as wide as on a landscape table and the view pans to the one in
/// turn; a table that does not scroll (laid out in landscape, then turned) folds them into two
/// rows, so that all five stay on screen.
/// </summary>
public sealed class SeatSpread : Component
{
    /// <summary>The seats' placements by orientation, seat 1 first.</summary>
    public List<TransformChanger> seats = [];

    /// <summary>The portrait positions along the arc, seat 1 first.</summary>
    public Vector2[] spreadPositions = [];

    /// <summary>The portrait positions in two rows, seat 1 first.</summary>
    public Vector2[] foldedPositions = [];

    /// <summary>Whether the portrait positions are the arc's.</summary>
    public bool IsSpread { get; private set; }

    /// <summary>Takes the arc (<paramref name="spread"/>) or the two rows as the seats' portrait positions, moving them at once when the screen is upright.</summary>
    public void Spread(bool spread)
    {
        IsSpread = spread;
        var positions = spread ? spreadPositions : foldedPositions;
        var upright = DeviceOrientation.Instance is { orientationID: 2 };
        for (var i = 0; i < seats.Count && i < positions.Length; i++)
        {
            if (seats[i] is not { IsDestroyed: false } seat)
            {
                continue;
            }

            seat.potraitPosition = positions[i];
            if (upright)
            {
                seat.SetPortrait();
            }
        }
    }
}
