using Casino.Engine;

namespace Casino.Roulette;

/// <summary>
/// The click of one racetrack button, bound when the scene is built: a number spot prepares the
/// neighbour bet around its wheel position, a sector text marks the group bet, a count button sets
/// the neighbours on each side. It runs before the racetrack listener's own click on the same button.
/// </summary>
public sealed class RacetrackButton : Component
{
    public enum Kind
    {
        Number,
        Sector,
        NeighbourCount,
    }

    public Kind kind;

    /// <summary>The wheel position, the sector type or the neighbour count.</summary>
    public int value;

    public NeighboursSelectedNumbers? neighbours;
    public ButtonListener? listener;

    public void Click()
    {
        switch (kind)
        {
            case Kind.Number:
                neighbours?.OnBetReceive(value);
                break;
            case Kind.Sector:
                listener?.OnNeighborsTextAction(value);
                break;
            default:
                neighbours?.SetSelectedNumbers(value);
                break;
        }
    }
}
