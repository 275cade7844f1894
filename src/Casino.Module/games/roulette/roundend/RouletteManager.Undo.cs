using Casino.Engine;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Roulette;

/// <summary>
/// Undo of the last placement (or of a whole untouched rebet), taking one chip off a layout spot,
/// and clearing the table. Stakes are whole hundredths.
/// </summary>
public sealed partial class RouletteManager
{
    /// <summary>The clip of the clear button.</summary>
    public const string ClearClip = "clearAll";

    /// <summary>Name prefixes of the racetrack's undo markers: an individual neighbour bet and a named-sector bet.</summary>
    public const string NeighbourMarkerPrefix = "N_";
    public const string SectorMarkerPrefix = "R_";

    /// <summary>
    /// The undo button: an untouched rebet goes in one step (the clear, with its sound); otherwise
    /// the last placement is taken back, a racetrack bet as a whole. The coverage bar follows and
    /// "UndoBets" is reported.
    /// </summary>
    public void OnUndoAction()
    {
        PlayClip(RouletteUIManager.ButtonSound);
        var screen = uiManager;
        if (screen == null)
        {
            return;
        }

        if (IsPlacedRebet && IsUntouchedRebet(screen))
        {
            OnClearSelectedNumbers(true);
            IsPlacedRebet = false;
            return;
        }

        if (selectedNumbersList.Count > 0)
        {
            foreach (var number in selectedNumbersList.Pop())
            {
                if (selectedNumbers.Count(n => n == number) == 1)
                {
                    totalNumbersCovered.Remove(number);
                }

                selectedNumbers.Remove(number);
            }

            if (screen.stackOfPlacedChips.Count > 0)
            {
                var last = screen.stackOfPlacedChips[^1];
                if (last.IsAlive() && last.Name.Contains(NeighbourMarkerPrefix, StringComparison.Ordinal))
                {
                    UndoRacetrackBet(screen, last, sector: false);
                }
                else if (last.IsAlive() && last.Name.Contains(SectorMarkerPrefix, StringComparison.Ordinal))
                {
                    UndoRacetrackBet(screen, last, sector: true);
                }
                else
                {
                    RemoveCoin(last);
                }
            }

            screen.HideBetPlacer();
        }

        UpdateProgressBar(false, false);
        Report(AmericanRouletteGameStates.UndoBets);
    }

    /// <summary>
    /// Takes the last chip off a layout spot: the last entry of the placement stack goes, the
    /// totals drop by the chip's value, the spot's stake and amount label follow; with no chip
    /// left the chip object and the spot's entries go, else the chip shows its new last value
    /// under the chip selector's label and picture.
    /// </summary>
    public void RemoveCoin(SceneObject? spotObject)
    {
        var screen = uiManager;
        if (screen == null)
        {
            return;
        }

        var chip = spotObject.IsAlive() ? spotObject.FindChild(RouletteUIManager.PlacedChipName) : null;
        var chipView = chip?.GetComponent<RouletteChip>();
        if (chipView != null)
        {
            screen.selectedButtonText = chipView.currentAmountText;
        }

        if (screen.stackOfPlacedChips.Count > 0)
        {
            screen.stackOfPlacedChips.RemoveAt(screen.stackOfPlacedChips.Count - 1);
        }

        if (!spotObject.IsAlive() || !screen.betRefernceDict.TryGetValue(spotObject.Name, out var values) || values.Count == 0)
        {
            return;
        }

        var name = spotObject.Name;
        var value = values[^1];
        screen.TotalBetDisplay(value, true);
        screen.betServerData.TryGetValue(name, out var stakeText);
        RouletteMoney.TryParseStake(stakeText, out var stake);
        stake = Math.Max(0, stake - value);
        screen.betServerData[name] = RouletteMoney.Units(stake);
        screen.StartRoutine(screen.OnNumberButtonAction(stake, chip));

        // The last placement comes off, whatever equal values lie before it.
        values.RemoveAt(values.Count - 1);
        if (values.Count == 0)
        {
            var held = screen.betOnNumObjects.FindIndex(o => o.IsAlive() && o.Name == name);
            if (held >= 0)
            {
                screen.betOnNumObjects.RemoveAt(held);
            }

            screen.betServerData.Remove(name);
            screen.betRefernceDict.Remove(name);
            if (chip.IsAlive())
            {
                SceneObject.Destroy(chip);
            }

            return;
        }

        if (chipView != null)
        {
            var label = RouletteUIManager.ChipLabel(values[^1]);
            var picture = screen.chipDetailsDict.TryGetValue(label, out var known) ? known : chipView.chipImage?.Sprite;
            chipView.UpdateChipDetails(label, picture);
        }
    }

    /// <summary>
    /// Clears the table: every chip (racetrack ones too) and racetrack marker goes, the books and
    /// the bet record are emptied, the totals return to 0 and the balance to the player's, the
    /// coverage bar empties at the end of the frame and "ClearedBets" is reported. The clear
    /// button asks for its sound; a placement that starts a new round clears without it.
    /// </summary>
    public void OnClearSelectedNumbers(bool bClearButtonClicked)
    {
        if (bClearButtonClicked)
        {
            PlayClip(ClearClip);
        }

        var screen = uiManager;
        if (screen == null)
        {
            return;
        }

        foreach (var spot in screen.stackOfNeighborsChips)
        {
            Destroy(spot.IsAlive() ? spot.FindChild(RouletteUIManager.PlacedChipName) : null);
        }

        screen.stackOfNeighborsChips.Clear();
        selectedNumbers.Clear();
        selectedNumbersList.Clear();
        screen.IsSpinCompleted = false;
        screen.CancelSettlement();
        while (chipObjectsStack.Count > 0)
        {
            Destroy(chipObjectsStack.Pop());
        }

        foreach (var chip in screen.chipObjectsList)
        {
            Destroy(chip);
        }

        foreach (var placed in screen.stackOfPlacedChips)
        {
            if (placed.IsAlive() && placed.Name.Contains('_', StringComparison.Ordinal))
            {
                SceneObject.Destroy(placed);
            }
        }

        SetActive(orientationHelper?.landUndoObject, true);
        SetActive(orientationHelper?.portUndoObject, true);

        screen.chipObjectsList.Clear();
        screen.chipObjectsOfNeighbors.Clear();
        totalNumbersCovered.Clear();
        screen.betOnNeighborsObjects.Clear();
        screen.betNeighborsData.Clear();
        screen.betRefernceDictForNeighbors.Clear();
        screen.betOnNumObjects.Clear();
        screen.stackOfPlacedChips.Clear();
        screen.betServerData.Clear();
        screen.betRefernceDict.Clear();
        screen.neighborChipObjects.Clear();
        UpdateProgressBarWithDelay();

        screen.totalBetValue = 0;
        screen.TotalBetDisplay(0, false);
        Report(AmericanRouletteGameStates.ClearedBets);
    }

    /// <summary>
    /// The racetrack's undo of an individual neighbour bet: the racetrack spots it touched, in
    /// order. Filled in by the racetrack; without it the marker alone goes.
    /// </summary>
    partial void RemoveNeighbourStack(List<SceneObject> spots);

    /// <summary>The racetrack's undo of a named-sector bet: the layout spots it touched. Filled in by the racetrack.</summary>
    partial void RemoveNeighborsTextChips(List<SceneObject> spots);

    /// <summary>
    /// The bets on the table are still exactly the rebet: as many spots as at the last spin, each
    /// with the same chip values (in any order).
    /// </summary>
    private static bool IsUntouchedRebet(RouletteUIManager screen)
    {
        var previous = screen.previousBetRefernceDict;
        var current = screen.betRefernceDict;
        if (previous.Count == 0 || previous.Count != current.Count)
        {
            return false;
        }

        foreach (var (spot, values) in previous)
        {
            if (!current.TryGetValue(spot, out var now) || now.Count != values.Count
                || !values.Order().SequenceEqual(now.Order()))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A racetrack marker comes off the stack and goes; the bet it marks (the last one recorded) is undone.</summary>
    private void UndoRacetrackBet(RouletteUIManager screen, SceneObject marker, bool sector)
    {
        screen.stackOfPlacedChips.RemoveAt(screen.stackOfPlacedChips.Count - 1);
        SceneObject.Destroy(marker);
        if (screen.neighborChipObjects.Count == 0)
        {
            return;
        }

        var spots = screen.neighborChipObjects[^1];
        if (sector)
        {
            RemoveNeighborsTextChips(spots);
        }
        else
        {
            RemoveNeighbourStack(spots);
        }

        screen.neighborChipObjects.RemoveAt(screen.neighborChipObjects.Count - 1);
    }

    private static void PlayClip(string clip) => SoundManager.PlaySound(AssetMapper.Instance?.GetAudioClip(clip));

    private static void Report(AmericanRouletteGameStates state) => GameManager.instance?.SendGameState(state.ToString());

    private static void SetActive(SceneObject? target, bool active)
    {
        if (target.IsAlive())
        {
            target.SetActive(active);
        }
    }

    private static void Destroy(SceneObject? target)
    {
        if (target.IsAlive())
        {
            SceneObject.Destroy(target);
        }
    }
}
