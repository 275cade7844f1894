namespace Casino.Games.Shared;

/// <summary>
/// What an undo took back: for <see cref="BetAction.Place"/> the spot and the chip's amount in
/// hundredths; for a double or a rebet every stake went back to what it was before.
/// </summary>
public readonly record struct BetUndo<TSpot>(BetAction Action, TSpot Spot, long Amount);
