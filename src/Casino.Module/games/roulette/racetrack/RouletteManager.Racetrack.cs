using Casino.Engine;

namespace Casino.Roulette;

/// <summary>The undo of whole racetrack bets, which the undo button reaches through the markers they leave among the placed chips.</summary>
public sealed partial class RouletteManager
{
    /// <summary>Takes an individual neighbour bet back: per racetrack spot, one racetrack chip, the last table chip and the spot's place in the racetrack order.</summary>
    partial void RemoveNeighbourStack(List<SceneObject> spots)
    {
        var screen = uiManager;
        if (screen == null)
        {
            return;
        }

        foreach (var spot in spots)
        {
            UpdateNeighborsDictOnUndo(spot);
            if (screen.stackOfPlacedChips.Count > 0)
            {
                RemoveCoin(screen.stackOfPlacedChips[^1]);
            }

            if (screen.stackOfNeighborsChips.Count > 0)
            {
                screen.stackOfNeighborsChips.RemoveAt(screen.stackOfNeighborsChips.Count - 1);
            }
        }
    }

    /// <summary>Takes a sector bet back: the last table chip once per spot of the group, then the sector text's chip.</summary>
    partial void RemoveNeighborsTextChips(List<SceneObject> spots)
    {
        var screen = uiManager;
        if (screen == null)
        {
            return;
        }

        foreach (var _ in spots)
        {
            if (screen.stackOfPlacedChips.Count > 0)
            {
                RemoveCoin(screen.stackOfPlacedChips[^1]);
            }
        }

        if (screen.stackOfNeighborsChips.Count > 0)
        {
            UpdateNeighborsDictOnUndo(screen.stackOfNeighborsChips[^1]);
            screen.stackOfNeighborsChips.RemoveAt(screen.stackOfNeighborsChips.Count - 1);
        }
    }

    /// <summary>
    /// Takes the last amount off a racetrack spot's records and shows the rest on its chip; the
    /// totals stay (the table chips carry them). The chip goes with the spot's last amount.
    /// </summary>
    public void UpdateNeighborsDictOnUndo(SceneObject spot)
    {
        var screen = uiManager;
        if (screen == null || !spot.IsAlive())
        {
            return;
        }

        var chip = spot.FindChild(RouletteUIManager.PlacedChipName);
        var name = spot.Name;
        if (!screen.betRefernceDictForNeighbors.TryGetValue(name, out var amounts) || amounts.Count == 0)
        {
            return;
        }

        var last = amounts[^1];
        screen.betNeighborsData.TryGetValue(name, out var stakeText);
        RouletteMoney.TryParseStake(stakeText, out var stake);
        stake = Math.Max(0, stake - last);
        screen.betNeighborsData[name] = RouletteMoney.Units(stake);
        amounts.RemoveAt(amounts.Count - 1);
        if (amounts.Count > 0)
        {
            if (chip.IsAlive())
            {
                screen.StartRoutine(screen.OnNeighborsNumberButtonAction(stake, chip));
            }

            return;
        }

        screen.betOnNeighborsObjects.Remove(spot);
        screen.betNeighborsData.Remove(name);
        screen.betRefernceDictForNeighbors.Remove(name);
        if (chip != null)
        {
            // This spot's own chip leaves the list, wherever it stands in it.
            screen.chipObjectsOfNeighbors.Remove(chip);
            SceneObject.Destroy(chip);
        }
    }
}
