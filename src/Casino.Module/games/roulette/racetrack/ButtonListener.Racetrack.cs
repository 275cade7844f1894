using Casino.Engine;

namespace Casino.Roulette;

/// <summary>The racetrack's side of the listener: individual neighbour bets and named-sector bets, each checked whole before anything is placed.</summary>
public sealed partial class ButtonListener
{
    /// <summary>A sector text: the next placement bets group <paramref name="type"/> (0 Voisins, 1 Orphelins, 2 Tiers).</summary>
    public void OnNeighborsTextAction(int type)
    {
        var manager = Manager;
        if (manager == null)
        {
            return;
        }

        manager.IsNeighborsIndividual = false;
        if (manager.uiManager is { } screen)
        {
            screen.neighborsBetType = type;
        }
    }

    /// <summary>The objects of the racetrack spots whose first number is in <paramref name="numbers"/>, in spot order, once per matching number.</summary>
    public static List<SceneObject> SetSelectedObjects(List<int> numbers, IEnumerable<RouletteSelectedNumbers> spots)
    {
        var result = new List<SceneObject>();
        foreach (var spot in spots)
        {
            if (spot.selectedNumbers.Count == 0 || !spot.Owner.IsAlive())
            {
                continue;
            }

            var first = spot.selectedNumbers[0];
            foreach (var number in numbers)
            {
                if (number == first)
                {
                    result.Add(spot.Owner);
                }
            }
        }

        return result;
    }

    /// <summary>
    /// Shows the racetrack chips of an individual bet one frame later and records the bet for undo:
    /// the touched racetrack spots join <paramref name="chipList"/>, which joins the screen's
    /// <c>neighborChipObjects</c>, and an "N_" marker joins the placed chips.
    /// </summary>
    public void SetNeighborsNumbersSelectedView(List<int> numbers, IEnumerable<RouletteSelectedNumbers> spots, List<SceneObject> chipList)
    {
        if (Manager?.uiManager is not { } screen)
        {
            return;
        }

        chipList.AddRange(SetSelectedObjects(numbers, spots));
        screen.neighborChipObjects.Add(chipList);
        screen.stackOfPlacedChips.Add(Marker(screen, RouletteManager.NeighbourMarkerPrefix));
        StartRoutine(ShowNeighbourChipsNextFrame(screen, chipList));
    }

    private static System.Collections.IEnumerator ShowNeighbourChipsNextFrame(RouletteUIManager screen, List<SceneObject> chipList)
    {
        yield return null;

        // An undo in the same frame took the bet back before its chips were shown.
        if (!screen.neighborChipObjects.Contains(chipList))
        {
            yield break;
        }

        foreach (var spot in chipList)
        {
            if (spot.IsAlive())
            {
                screen.SetNeighborsChipView(spot, false);
            }
        }
    }

    /// <summary>An empty object named for the marker kind and the index of the bet's entry in <c>neighborChipObjects</c>.</summary>
    private SceneObject Marker(RouletteUIManager screen, string prefix) =>
        new(prefix + (screen.neighborChipObjects.Count - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Owner);

    private void RacetrackPlacement(SceneObject spot, RouletteManager manager, RouletteUIManager screen, NeighboursSelectedNumbers track)
    {
        var touched = new List<SceneObject>();
        if (manager.IsNeighborsIndividual)
        {
            screen.SetTotalNeighborsBetIndividual(track.numbers);
            if (screen.CanIncreamentBet)
            {
                screen.SetTotalNeighborsBetIndividual(SetSelectedObjects(track.numbers, track.neighborsNumbers));
            }

            if (screen.CanIncreamentBet)
            {
                screen.UpdateRouletteTableView(spot, touched, false);
                SetNeighborsNumbersSelectedView(track.numbers, track.neighborsNumbers, touched);
            }
            else if (manager.selectedNumbersList.Count > 0)
            {
                // Refused: the record that preparing the bet pushed goes again.
                manager.selectedNumbersList.Pop();
            }

            return;
        }

        screen.SetNeighborsTextSelectionData();
        if (!screen.CanIncreamentBet)
        {
            return;
        }

        screen.UpdateRouletteTableView(spot, touched, true);
        screen.stackOfPlacedChips.Add(Marker(screen, RouletteManager.SectorMarkerPrefix));
        screen.SetNeighborsChipView(spot, true);
    }
}
