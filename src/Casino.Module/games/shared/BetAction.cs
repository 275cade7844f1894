namespace Casino.Games.Shared;

/// <summary>What an undoable action of a <see cref="BetLedger{TSpot}"/> did.</summary>
public enum BetAction
{
    /// <summary>A chip was placed on one spot.</summary>
    Place = 0,

    /// <summary>Every stake was doubled.</summary>
    Double = 1,

    /// <summary>The last round's stakes were put back.</summary>
    Rebet = 2,
}
