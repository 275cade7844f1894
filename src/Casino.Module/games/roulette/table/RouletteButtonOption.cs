namespace Casino.Roulette;

/// <summary>The eighteen control-button layouts of the table roulette, chosen from the state of the game.</summary>
public enum RouletteButtonOption
{
    DisableAllControlButtons = 0,
    ViewForAfterBetPlace = 1,
    ChipViewAfterSpin = 2,
    ViewForAfterSpin = 3,
    WheelScreenViewBeforeSpinComplete = 4,
    ViewForNoBetsOnSpinNotComplated = 5,
    WheelScreenForWithoutBets = 6,
    DefaultRouletteTableView = 7,
    WheelScreenNotCompleteSpin = 8,
    PortWheelScreenWithChips = 9,
    PortRouletteTableView = 10,
    PortViewBetPlaceAfterSpin = 11,
    PortViewBeforePlaceBet = 12,
    WheelScreenOnSpinCompletionWithoutBets = 13,
    PortDefaultRouletteTable = 14,
    EnableLandControlButtons = 15,
    EnablePortControlButtons = 16,
    ControlButtonsViewOnNoSpin = 17,
}
