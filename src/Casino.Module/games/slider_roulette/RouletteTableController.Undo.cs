/*
 * Takes bets off the table, one chip at a time or all together. An undo reverses one placement in
 * both the covered numbers and the spot's chips, returns the chip's value to the balance at once,
 * and redraws the spot when the flying chip arrives. Both ways of clearing remove the chip objects
 * and then empty the bookkeeping, in that order, because the objects are found through
 * chipObjectsDict. Only the Clear button's path gives the stakes back first.
 */
using System.Globalization;
using Casino.Engine;

namespace Casino.SliderGames.Roulette;

/// <summary>Undo of the last chip, and clearing the table with or without refunds.</summary>
public sealed partial class RouletteTableController
{
    /// <summary>Takes the last chip placed back to the selected chip button.</summary>
    public void OnUndoAction()
    {
        if (selectedNumbersList.Count > 0)
        {
            // The numbers of the latest placement; OnBetPlaced pushes here and onto
            // stackOfPlacedChips together, so both tops belong to the same chip.
            foreach (var number in selectedNumbersList.Pop())
            {
                // Counted before the removal below. With 7 covered by two chips, the first undo
                // finds two entries and keeps 7 covered; the second finds one and uncovers it.
                if (selectedNumbers.Count(n => n == number) == 1)
                {
                    totalNumbersCovered.Remove(number);
                }

                selectedNumbers.Remove(number);
            }
        }

        if (stackOfPlacedChips.Count > 0)
        {
            var spot = stackOfPlacedChips[^1];
            stackOfPlacedChips.RemoveAt(stackOfPlacedChips.Count - 1);
            UndoChipOn(spot);
        }

        // UndoChipOn drops an emptied spot's bet at once, so this holds as soon as the last chip
        // is undone, even while it is still flying.
        if (betServerData.Count == 0)
        {
            SetUndoClearShown(false);
            EmptyBets();
        }
    }

    /// <summary>The Clear button while betting: every bet back to the balance, the chips flying to <paramref name="target"/> (or gone at once).</summary>
    public void OnClearAllAction(SceneObject? target, bool animate)
    {
        foreach (var spotKey in chipObjectsDict.Keys)
        {
            var key = spotKey.ToString(CultureInfo.InvariantCulture);
            if (betServerData.TryGetValue(key, out var amount) && int.TryParse(amount, NumberStyles.Integer, CultureInfo.InvariantCulture, out var refund))
            {
                // Has to come before EmptyBets, which discards the amounts. Spots holding 500 and
                // 200 add 700 to the balance and take 700 off the total.
                TotalBetDisplay(refund, true);
            }
        }

        RemoveChipObjects(target, animate);
        EmptyBets();
    }

    /// <summary>Clearing after a round: the chips go, the bets are forgotten, nothing is refunded (the balance is the server's).</summary>
    public void OnClearAction(SceneObject? target, bool animate)
    {
        RemoveChipObjects(target, animate);
        EmptyBets();
    }

    private void UndoChipOn(SceneObject spot)
    {
        var key = spot.Name;
        if (!betRefernceDict.TryGetValue(key, out var chips) || chips.Count == 0)
        {
            return;
        }

        // The newest chip on the spot is the one taken back.
        var v = chips[^1];
        TotalBetDisplay(v, true);
        var old = betServerData.TryGetValue(key, out var text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var o) ? o : v;
        // A spot at "600" whose last chip was 100 becomes "500". An amount that is missing or
        // unreadable counts as v and gives "0".
        betServerData[key] = (old - v).ToString(CultureInfo.InvariantCulture);
        chips.RemoveAt(chips.Count - 1);
        // The chips left after this undo, which decides what flies.
        var c = chips.Count;
        int.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out var spotKey);
        chipObjectsDict.TryGetValue(spotKey, out var objects);
        objects ??= [];

        SceneObject? flying = null;
        // The spot is empty: its only needed object flies, and its entries go now so that Arrived
        // draws nothing there.
        if (c == 0)
        {
            flying = objects.Count > 0 ? objects[0] : null;
            chipObjectsDict.Remove(spotKey);
            betOnNumObjects.Remove(spot);
            betServerData.Remove(key);
            betRefernceDict.Remove(key);
        }
        else if (c == 1 && objects.Count > 1)
        {
            flying = objects[1];
            // DrawSpotCoins hides the second object when two chips merge into one coin, so it is
            // shown again before it flies.
            flying.SetActive(true);
        }
        else if (objects.Count > 1)
        {
            // Two or more chips remain and may still need both objects, so a copy flies instead.
            flying = SceneObject.Instantiate(objects[1], spot);
            flying.Transform.Position = objects[1].Transform.Position;
        }

        void Arrived()
        {
            if (c == 1 && objects.Count > 1)
            {
                // Taken off the list before the redraw, which would otherwise draw on the object
                // destroyed below.
                objects.RemoveAt(objects.Count - 1);
            }

            if (chipObjectsDict.ContainsKey(spotKey))
            {
                DrawSpotCoins(key);
            }

            if (flying != null)
            {
                SceneObject.Destroy(flying);
            }
        }

        // With nothing to fly, or no chip button to fly to, the redraw happens straight away.
        if (flying == null || _selectedChipCache == null)
        {
            Arrived();
            return;
        }

        flying.Transform.MoveTo(_selectedChipCache.Transform.Position, tweenDuration).SetTarget(flying.Transform).OnComplete(Arrived);
    }

    private void RemoveChipObjects(SceneObject? target, bool animate)
    {
        foreach (var objects in chipObjectsDict.Values)
        {
            foreach (var chip in objects)
            {
                if (chip == null)
                {
                    continue;
                }

                // Ends any earlier movement, such as a winning chip's return, before the chip is
                // sent elsewhere or destroyed.
                Tweens.Kill(chip.Transform);
                // Only chips that can be seen fly; hidden ones, or all when there is no target,
                // are destroyed at once.
                if (animate && target != null && chip.ActiveInHierarchy)
                {
                    var flying = chip;
                    chip.Transform.MoveTo(target.Transform.Position, tweenDuration).SetTarget(chip.Transform).OnComplete(() => SceneObject.Destroy(flying));
                }
                else
                {
                    SceneObject.Destroy(chip);
                }
            }
        }
    }

    private void EmptyBets()
    {
        // These collections describe the same bets and are emptied together, since undo and round
        // end look from one into another. The balance and total are not touched here.
        betOnNumObjects.Clear();
        stackOfPlacedChips.Clear();
        betRefernceDict.Clear();
        betServerData.Clear();
        chipObjectsDict.Clear();
        selectedNumbers.Clear();
        totalNumbersCovered.Clear();
        selectedNumbersList.Clear();
    }
}
