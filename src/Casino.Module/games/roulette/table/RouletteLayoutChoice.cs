namespace Casino.Roulette;

/// <summary>
/// What the screen's state asks of the control buttons: a layout with its two flags, or (when
/// <see cref="PanelOnly"/>) no layout but the landscape control panel shown and its rebet panel
/// hidden; <see cref="HideLandControlPanel"/> hides the landscape panel after the layout.
/// </summary>
public readonly record struct RouletteLayoutChoice(
    RouletteButtonOption Option,
    bool IsSpinCompleted = false,
    bool IsLandscape = false,
    bool PanelOnly = false,
    bool HideLandControlPanel = false)
{
    /// <summary>The landscape panel without its rebet panel, and no layout.</summary>
    public static RouletteLayoutChoice ControlPanelOnly => new(RouletteButtonOption.DisableAllControlButtons, PanelOnly: true);

    /// <summary>
    /// The rules of each orientation in order; the first that applies gives the layout. Layouts
    /// are passed with both flags false unless a rule says otherwise.
    /// </summary>
    public static RouletteLayoutChoice Choose(bool landscape, RouletteViewFlags f) => landscape ? Landscape(f) : Portrait(f);

    private static RouletteLayoutChoice Landscape(RouletteViewFlags f)
    {
        if (f.IsSpinning)
        {
            return new(RouletteButtonOption.DisableAllControlButtons);
        }

        if (f.HasOldChips)
        {
            if (f.InWheelView)
            {
                return new(f.IsSpinCompleted ? RouletteButtonOption.ViewForAfterSpin : RouletteButtonOption.WheelScreenViewBeforeSpinComplete);
            }

            return f.IsBetPlacedAfterSpin
                ? new(RouletteButtonOption.ViewForAfterBetPlace)
                : new(RouletteButtonOption.ChipViewAfterSpin, IsSpinCompleted: f.IsSpinCompleted);
        }

        if (!f.HasNewChips)
        {
            return new(f.InWheelView ? RouletteButtonOption.WheelScreenForWithoutBets : RouletteButtonOption.DefaultRouletteTableView);
        }

        if (f.IsSpinCompleted)
        {
            return new(RouletteButtonOption.ViewForAfterSpin);
        }

        if (f.InWheelView)
        {
            return new(RouletteButtonOption.WheelScreenViewBeforeSpinComplete);
        }

        return f.IsSpinCompletedWithoutBets ? ControlPanelOnly : new(RouletteButtonOption.ViewForNoBetsOnSpinNotComplated);
    }

    private static RouletteLayoutChoice Portrait(RouletteViewFlags f)
    {
        if (f.IsSpinning)
        {
            return new(RouletteButtonOption.DisableAllControlButtons);
        }

        if (f.IsSpinCompleted && !f.IsSpinCompletedWithoutBets)
        {
            if (f.HasNewChips)
            {
                return new(!f.IsSpinWheelWithBets && f.InWheelView ? RouletteButtonOption.WheelScreenOnSpinCompletionWithoutBets : RouletteButtonOption.PortWheelScreenWithChips);
            }

            var option = !f.HasOldChips ? RouletteButtonOption.PortViewBetPlaceAfterSpin
                : f.InWheelView ? RouletteButtonOption.PortWheelScreenWithChips : RouletteButtonOption.PortRouletteTableView;
            return new(option, HideLandControlPanel: true);
        }

        if (!f.HasOldChips)
        {
            return new(f.InWheelView ? RouletteButtonOption.WheelScreenOnSpinCompletionWithoutBets : RouletteButtonOption.PortDefaultRouletteTable);
        }

        if (f.IsBetPlacedAfterSpin)
        {
            return new(RouletteButtonOption.PortViewBetPlaceAfterSpin);
        }

        return new(f.InWheelView ? RouletteButtonOption.WheelScreenOnSpinCompletionWithoutBets : RouletteButtonOption.PortViewBeforePlaceBet);
    }
}
