/*
 * Wires each button below this object to one handler at start, which passes the button's own
 * object to the table controller as the spot to bet on.
 */
using Casino.Engine;
using Casino.Engine.UI;

namespace Casino.SliderGames.Roulette;

/// <summary>Turns taps on the table's spot buttons into bets, unless the chip panel is open.</summary>
public sealed class RouletteNumbersButtonHandler : Component
{
    public RouletteTableController? tableController;

    public void ButtonClicked(SceneObject spot)
    {
        if (GameUI.Instance?.IsChipPanelOpen == true)
        {
            return;
        }

        (tableController ?? RouletteTableController.Instance)?.OnBetPlaced(spot);
    }

    protected override void Start()
    {
        Tweens.Initialize();
        // Inactive buttons are included, so spots hidden at start respond once shown.
        foreach (var button in Owner.GetComponentsInChildren<Button>(includeInactive: true))
        {
            var spot = button.Owner;
            button.OnClick.AddListener(() => ButtonClicked(spot));
        }
    }
}
