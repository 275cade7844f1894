/*
 * Binds the round-end buttons of the landscape and portrait layouts to the manager's clear, undo,
 * rebet and double actions, with both layouts' buttons for an action making the same call, so a
 * change to one entry of a pair belongs in the other too.
 */
using Casino.Engine;
using Casino.Engine.UI;

namespace Casino.Roulette;

/// <summary>The clear, undo, rebet, rebet-and-spin and double-and-spin buttons of both layouts call the manager.</summary>
public sealed partial class RouletteUIManager
{
    /// <summary>
    /// Evaluated inside the click handlers, so the manager is looked up at each click and need not
    /// exist when the buttons are wired; if neither lookup finds one, the click does nothing.
    /// </summary>
    private RouletteManager? RoundEndManager => Owner.GetComponent<RouletteManager>() ?? RouletteManager.Instance;

    /// <summary>A copy of the template has none of its listeners: each button is given its action here.</summary>
    private void WireRoundEndButtons()
    {
        if (orientationHelper is not { } helper)
        {
            return;
        }

        // The flag passed to the rebet action decides the spin: false only puts the bets back,
        // true also starts the wheel. The clear action's true asks for its sound.
        foreach (var (holder, action) in (ReadOnlySpan<(SceneObject?, Action)>)
        [
            (helper.landClearObject, () => RoundEndManager?.OnClearSelectedNumbers(true)),
            (helper.portClearObject, () => RoundEndManager?.OnClearSelectedNumbers(true)),
            (helper.landUndoObject, () => RoundEndManager?.OnUndoAction()),
            (helper.portUndoObject, () => RoundEndManager?.OnUndoAction()),
            (helper.landRebetButtonObject, () => RoundEndManager?.OnRebetButtonAction(false)),
            (helper.portRebetButtonObject, () => RoundEndManager?.OnRebetButtonAction(false)),
            (helper.landRebetSpinObject, () => RoundEndManager?.OnRebetButtonAction(true)),
            (helper.portRebetSpinObject, () => RoundEndManager?.OnRebetButtonAction(true)),
            (helper.landDoubleObject, () => RoundEndManager?.OnDoubleAndSpinAction()),
            (helper.portDoubleObject, () => RoundEndManager?.OnDoubleAndSpinAction()),
        ])
        {
            // A missing holder, or one without a Button on itself, is skipped and the remaining
            // buttons are still wired.
            if (holder.IsAlive() && holder.GetComponent<Button>() is { } button)
            {
                button.OnClick.SetListener(action);
            }
        }
    }
}
