using Casino.Engine;

namespace Casino.Roulette;

/// <summary>The undo of whole racetrack bets, reached through the "N_" and "R_" markers they leave among the placed chips.</summary>
public sealed partial class RouletteManager
{
    /// <summary>
    /// Undoes the racetrack bet of <paramref name="marker"/> when it is a racetrack marker: the marker
    /// leaves the placed chips and is destroyed, and the bet recorded last in the screen's
    /// <c>neighborChipObjects</c> is taken back whole. False for any other object.
    /// </summary>
    public bool UndoRacetrackMarker(SceneObject marker)
    {
        var screen = uiManager;
        var individual = marker.Name.Contains(ButtonListener.NeighbourMarkerPrefix, StringComparison.Ordinal);
        if (screen == null || !(individual || marker.Name.Contains(ButtonListener.SectorMarkerPrefix, StringComparison.Ordinal)))
        {
            return false;
        }

        screen.stackOfPlacedChips.Remove(marker);
        SceneObject.Destroy(marker);
        if (screen.neighborChipObjects.Count == 0)
        {
            return true;
        }

        var touched = screen.neighborChipObjects[^1];
        if (individual)
        {
            RemoveNeighbourStack(touched);
        }
        else
        {
            RemoveNeighborsTextChips(touched);
        }

        screen.neighborChipObjects.RemoveAt(screen.neighborChipObjects.Count - 1);
        return true;
    }

    /// <summary>Takes an individual neighbour bet back: per racetrack spot, one racetrack chip, the last table chip and the spot's place in the racetrack order.</summary>
    public void RemoveNeighbourStack(List<SceneObject> neighbourSpots)
    {
        var screen = uiManager;
        if (screen == null)
        {
            return;
        }

        foreach (var spot in neighbourSpots)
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
    public void RemoveNeighborsTextChips(List<SceneObject> groupSpots)
    {
        var screen = uiManager;
        if (screen == null)
        {
            return;
        }

        foreach (var _ in groupSpots)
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
