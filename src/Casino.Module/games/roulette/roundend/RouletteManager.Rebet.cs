using Casino.Engine;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Roulette;

/// <summary>
/// Rebet of the last round (with or without spinning at once) and double-and-spin, both acting
/// on the bets a result leaves in the screen's record. Both run the table check first, so the
/// table never holds or sends more than the balance or the table maximum allows.
/// </summary>
public sealed partial class RouletteManager
{
    /// <summary>
    /// The rebet buttons: the last round's bets and chips come back (<paramref name="canSpin"/>:
    /// and the spin starts with them). A refused table check shows its alert and changes nothing.
    /// </summary>
    public void OnRebetButtonAction(bool canSpin)
    {
        var screen = uiManager;
        if (screen == null)
        {
            return;
        }

        // Before anything changes: a rebet beyond the balance or the table maximum is refused.
        if (!PassesTableCheck(screen, screen.totalBetValueForRebet))
        {
            return;
        }

        PlayClip(ButtonListener.PlacementClip);
        PlayClip(RouletteUIManager.ButtonSound);
        screen.HideBetPlacer();
        UpdateProgressBar(false, true);
        IsPlacedRebet = true;
        screen.TotalBetDisplay(screen.totalBetValueForRebet, false);
        screen.ShowLastRoundChips(includeRacetrack: true);

        var helper = orientationHelper;
        SetActive(helper?.landRebetPanel, false);
        SetActive(helper?.portRebetPanel, false);
        if (canSpin)
        {
            screen.SpinAction(null);
            SetActive(helper?.landControlPanel, false);
            SetActive(helper?.portControlPanel, false);
            if (screen.winAmountPanel is { } panel && panel.Owner.ActiveSelf)
            {
                panel.Owner.SetActive(false);
            }

            CanSetRouletteTableView = false;
            Report(AmericanRouletteGameStates.RebetandSpin);
        }
        else
        {
            helper?.OnSetUI(RouletteButtonOption.ControlButtonsViewOnNoSpin, false, screen.IsLandscape);
            if (screen.chipObjectsList.Count == 0)
            {
                SetActive(helper?.landUndoObject, false);
                SetActive(helper?.portUndoObject, false);
            }
            else if (screen.IsLandscape)
            {
                SetActive(helper?.landClearObject, true);
                SetActive(helper?.landUndoObject, true);
                SetActive(helper?.portControlPanel, false);
            }
            else
            {
                SetActive(helper?.portClearObject, true);
                SetActive(helper?.portUndoObject, true);
                SetActive(helper?.portSpinObject, true);
                SetActive(helper?.landControlPanel, false);
            }

            Report(AmericanRouletteGameStates.Rebet);
        }

        screen.IsSpinCompleted = false;
    }

    /// <summary>
    /// The double-and-spin button: every stake of the last round twice over, checked against the
    /// table first (a refusal shows its alert and leaves the table as it was), then spun. Each
    /// spot's chip values are listed twice, so undo after a later rebet takes back what the
    /// totals hold; the chips keep their labels.
    /// </summary>
    public void OnDoubleAndSpinAction()
    {
        PlayClip(RouletteUIManager.ButtonSound);
        var screen = uiManager;
        if (screen == null)
        {
            return;
        }

        var doubled = new Dictionary<string, string>(StringComparer.Ordinal);
        long sum = 0;
        foreach (var (spot, text) in screen.betServerData)
        {
            if (!RouletteMoney.TryParseStake(text, out var stake))
            {
                Log.Error("RouletteManager: the stake \"" + text + "\" on spot \"" + spot + "\" is not a whole number of hundredths; no double");
                return;
            }

            doubled[spot] = RouletteMoney.Units(2 * stake);
            sum += 2 * stake;
        }

        if (!PassesTableCheck(screen, sum))
        {
            return;
        }

        screen.betServerData = doubled;
        foreach (var values in screen.betRefernceDict.Values)
        {
            values.AddRange([.. values]);
        }

        SetActive(orientationHelper?.landRebetPanel, false);
        SetActive(orientationHelper?.portRebetPanel, false);
        UpdateProgressBar(false, true);
        screen.SpinAction(doubled);
        CanSetRouletteTableView = false;
        screen.IsSpinCompleted = false;
        screen.ShowLastRoundChips(includeRacetrack: false);

        screen.totalBetValue = sum;
        screen.TotalBetDisplay(0, false);
        Report(AmericanRouletteGameStates.DoubleBet);
    }

    /// <summary>The screen's table check for adding <paramref name="amount"/>: false when it refused (its alert is up).</summary>
    private static bool PassesTableCheck(RouletteUIManager screen, long amount)
    {
        screen.CanIncreamentBet = true;
        screen.CheckMaximumBetLimit(amount);
        return screen.CanIncreamentBet;
    }
}
