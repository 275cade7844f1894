using Casino.Engine;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Roulette;

/// <summary>The listener of a panel of spots: every spot button under it places the chosen chip on its spot.</summary>
public sealed partial class ButtonListener : Component
{
    /// <summary>The clip of a chip landing on a spot.</summary>
    public const string PlacementClip = "chipPlacement";

    /// <summary>The racetrack's neighbour numbers; set only on the racetrack's listener.</summary>
    public NeighboursSelectedNumbers? allSelectedNumbers;

    public RouletteManager? _rouletteManager;

    private RouletteManager? Manager => _rouletteManager ??= RouletteManager.Instance;

    /// <summary>A spot button's click: places the chip, except on the table with drag-to-bet on (entering the spot placed it).</summary>
    public void ButtonClicked(SceneObject spot)
    {
        var manager = Manager;
        if (manager == null)
        {
            return;
        }

        var racetrack = manager.uiManager?.IsNeighborsScreen ?? false;
        if (!manager.IsDragToBetOn || racetrack)
        {
            Betplacement(spot);
        }
    }

    /// <summary>Places the chosen chip on <paramref name="spot"/> and books it when both checks pass.</summary>
    public void Betplacement(SceneObject spot)
    {
        var manager = Manager;
        var screen = manager?.uiManager;
        if (manager == null || screen == null)
        {
            return;
        }

        SoundManager.PlaySound(AssetMapper.Instance?.GetAudioClip(PlacementClip));
        if (!screen.IsNeighborsScreen)
        {
            Execution.Instance.Wait(0.5f, () => manager.ResetHighlightView(spot), false);
        }

        screen.ClearPreviousRoundChips();
        screen.ControlButtonsUpdateAfterSpin();
        if (allSelectedNumbers != null)
        {
            RacetrackPlacement(spot, manager, screen, allSelectedNumbers);
        }

        if (screen.IsNeighborsScreen)
        {
            screen.HideBetPlacer();
        }
        else
        {
            screen.OnBetPlaced(spot, false, false);
        }

        if (!manager.IsNeighborsIndividual && screen.CanIncreamentBet)
        {
            manager.BetPlacedOn(spot);
        }
    }

    protected override void Start()
    {
        foreach (var button in Owner.GetComponentsInChildren<Button>())
        {
            var spot = button.Owner;
            button.OnClick.AddListener(() => ButtonClicked(spot));
        }
    }
}
