namespace Casino.Roulette;

/// <summary>The screen's state that the control-button layout is chosen from.</summary>
/// <param name="IsSpinning">A spin is running.</param>
/// <param name="HasOldChips">Chips of the last spun round still lie on the table.</param>
/// <param name="HasNewChips">Chips were placed on table spots in this round.</param>
/// <param name="InWheelView">The wheel view is shown.</param>
/// <param name="IsSpinCompleted">The last spin ended with chips on the table.</param>
/// <param name="IsSpinCompletedWithoutBets">The last spin ended with no chip on the table.</param>
/// <param name="IsBetPlacedAfterSpin">A chip was placed while the last round's chips still lay on the table.</param>
/// <param name="IsSpinWheelWithBets">At least one number is covered by the bets.</param>
public readonly record struct RouletteViewFlags(
    bool IsSpinning = false,
    bool HasOldChips = false,
    bool HasNewChips = false,
    bool InWheelView = false,
    bool IsSpinCompleted = false,
    bool IsSpinCompletedWithoutBets = false,
    bool IsBetPlacedAfterSpin = false,
    bool IsSpinWheelWithBets = false);
