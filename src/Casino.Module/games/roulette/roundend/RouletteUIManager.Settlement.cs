using System.Collections;
using System.Globalization;
using System.Numerics;
using Casino.Engine;
using Casino.Utilities;

namespace Casino.Roulette;

/// <summary>
/// The chips settled on the return to the table after a spin with bets: the chips on losing spots
/// fly together to the losing target, then one spot after another a half-size copy flies from
/// the win source onto each winning chip, then the winning chips fly one by one to the winning
/// target; only then does the rebet panel come back. Money is not touched: the result has
/// already written it.
/// </summary>
/// <remarks>
/// Each step waits on a tween. A chip destroyed meanwhile ends its tween quietly and the chain
/// goes on without it; a clear (the first chip of a new round) ends the settlement, so the
/// chips of the new round are never taken for the old ones.
/// </remarks>
public sealed partial class RouletteUIManager
{
    /// <summary>Seconds of the losing chips' flight, of each win copy's and of each winning chip's.</summary>
    public const float LooseFlightSeconds = 1f;
    public const float WinCopyFlightSeconds = 0.6f;
    public const float WinFlightSeconds = 0.7f;

    /// <summary>The win copies' local scale on their spot, and the delay before a special spot's own chip takes the half label.</summary>
    public const float WinCopyScale = 0.5f;
    public const float HalfLabelDelaySeconds = 0.5f;

    /// <summary>The name of a win copy on its spot.</summary>
    public const string WinCopyName = "WinChip";

    // Raised by every settlement and every end of one: a step of an earlier one stops there.
    private int _settlementRound;

    /// <summary>
    /// The settlement: the spots holding chips are sorted into winners (covering the result, or
    /// listed as special on a 0) and losers; the losers fly, then the winners are paid.
    /// </summary>
    public void DividingWinAndLooseObjectsForAnimation()
    {
        specialNonZeroBetIdObjects.Clear();
        if (!IsSpinCompleted)
        {
            return;
        }

        _winLooseAnimFlag = false;
        var round = ++_settlementRound;
        SetActive(CurrentRebetPanel, false);

        var winners = new List<SceneObject>();
        var losers = new List<SceneObject>();
        foreach (var spot in betOnNumObjects)
        {
            if (!spot.IsAlive())
            {
                continue;
            }

            if (IsSpecialNonZeroBetIdsExist && winningNumber == 0 && specialNonZeroBetIds.Contains(spot.Name))
            {
                winners.Add(spot);
                if (!specialNonZeroBetIdObjects.Contains(spot))
                {
                    specialNonZeroBetIdObjects.Add(spot);
                }
            }
            else if (spot.GetComponent<RouletteSelectedNumbers>() is { } numbers && numbers.selectedNumbers.Contains(winningNumber))
            {
                winners.Add(spot);
            }
            else
            {
                losers.Add(spot);
            }
        }

        if (losers.Count == 0)
        {
            PayWinners(winners);
            return;
        }

        for (var i = 0; i < losers.Count; i++)
        {
            PlayLooseAnimation(losers[i], i, losers.Count - 1, _ =>
            {
                if (round == _settlementRound)
                {
                    PayWinners(winners);
                }
            });
        }
    }

    /// <summary>
    /// A losing spot's chip flies to the losing target in 1 s, then hides and goes back to its
    /// spot's centre; the last loser's landing (<paramref name="index"/> = <paramref name="length"/>) calls <paramref name="callback"/>.
    /// </summary>
    public void PlayLooseAnimation(SceneObject looseObject, int index, int length, Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var chip = looseObject.IsAlive() ? looseObject.FindChild(PlacedChipName) : null;
        if (chip == null || looseAnimTargetPosition == null)
        {
            if (index == length)
            {
                callback(true);
            }

            return;
        }

        AfterFlight(chip.Transform.MoveTo(looseAnimTargetPosition.Position, LooseFlightSeconds), chip, () =>
        {
            RestOnSpot(chip);
            if (index == length)
            {
                callback(true);
            }
        });
    }

    /// <summary>Pays the winning spots from position <paramref name="idx"/> on, one after another.</summary>
    public void SetWinObjectsForAnimation(List<SceneObject> winObjects, int idx)
    {
        ArgumentNullException.ThrowIfNull(winObjects);
        if (idx >= winObjects.Count)
        {
            return;
        }

        var round = _settlementRound;
        StartRoutine(PlayWinAnimation(winObjects[idx], idx, winObjects.Count - 1, _ =>
        {
            if (round == _settlementRound)
            {
                SetWinObjectsForAnimation(winObjects, idx + 1);
            }
        }));
    }

    /// <summary>
    /// One winning spot: a half-size copy of its chip flies from the win source onto the chip in
    /// 0.6 s (a special spot's copy, and then its chip, show half the label); its landing starts
    /// the next spot, and after the last (<paramref name="index"/> = <paramref name="count"/>) the fly-down.
    /// </summary>
    public IEnumerator PlayWinAnimation(SceneObject winObject, int index, int count, Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var round = _settlementRound;
        var chip = winObject.IsAlive() ? winObject.FindChild(PlacedChipName) : null;
        if (chip == null)
        {
            callback(true);
            FlyDownAfterLast(index, count, round);
            yield break;
        }

        var copy = SceneObject.Instantiate(chip, winObject);
        copy.Name = WinCopyName;
        copy.FindChild(AmountDisplayName)?.SetActive(false);
        copy.Transform.LocalScale = new Vector3(WinCopyScale, WinCopyScale, WinCopyScale);
        copy.Transform.LocalRotation = chip.Transform.LocalRotation;
        copy.Transform.Position = winAnimObject.IsAlive() ? winAnimObject.Transform.Position : chip.Transform.Position;
        copy.SetActive(true);
        _objects.Add(chip);
        if (IsSpecialNonZeroBetIdsExist && specialNonZeroBetIdObjects.Contains(winObject))
        {
            StartRoutine(UpdateChipText(copy, chip));
        }

        AfterFlight(copy.Transform.MoveTo(chip.Transform.Position, WinCopyFlightSeconds), copy, () =>
        {
            callback(true);
            if (copy.IsAlive())
            {
                SceneObject.Destroy(copy);
            }

            FlyDownAfterLast(index, count, round);
        });
        yield return null;
    }

    /// <summary>
    /// A special spot's half label: the copy shows half its label ("50c" 25c, "2.5k" 1.25k, "5"
    /// 2.5) with that label's picture (its own when the selector has none), the spot's chip the
    /// same 0.5 s later.
    /// </summary>
    public IEnumerator UpdateChipText(SceneObject winChipObject, SceneObject betChipObject)
    {
        var copyView = winChipObject.IsAlive() ? winChipObject.GetComponent<RouletteChip>() : null;
        if (copyView?.chipAmountText is not { } text)
        {
            yield break;
        }

        if (HalfChipLabel(text.Text) is not { } label)
        {
            Log.Warning("RouletteUIManager: the chip label \"" + text.Text + "\" is no amount; it is not halved");
            yield break;
        }

        var picture = chipDetailsDict.TryGetValue(label, out var known) ? known : copyView.chipImage?.Sprite;
        copyView.UpdateChipDetails(label, picture);
        yield return new WaitSeconds(HalfLabelDelaySeconds);
        if (betChipObject.IsAlive() && betChipObject.GetComponent<RouletteChip>() is { } chipView)
        {
            chipView.UpdateChipDetails(label, picture);
        }
    }

    /// <summary>The winning chips fly down from position <paramref name="idx"/> on, one after another; after the last the rebet panel comes back.</summary>
    public void IteratesWinObjectsForwinAnimationDown(List<SceneObject> winObjects, int idx)
    {
        ArgumentNullException.ThrowIfNull(winObjects);
        if (idx >= winObjects.Count)
        {
            EnableRebetControlButtonsAfterAnimation();
            _objects.Clear();
            return;
        }

        var round = _settlementRound;
        StartRoutine(PlayWinAnimationDown(winObjects[idx], _ =>
        {
            if (round == _settlementRound)
            {
                IteratesWinObjectsForwinAnimationDown(winObjects, idx + 1);
            }
        }));
    }

    /// <summary>A winning chip flies to the winning target in 0.7 s, then hides and goes back to its spot's centre; a chip gone meanwhile is passed over.</summary>
    public IEnumerator PlayWinAnimationDown(SceneObject winChipDownObject, Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!winChipDownObject.IsAlive() || winAnimTargetPosition == null)
        {
            callback(true);
            yield break;
        }

        AfterFlight(winChipDownObject.Transform.MoveTo(winAnimTargetPosition.Position, WinFlightSeconds), winChipDownObject, () =>
        {
            callback(true);
            RestOnSpot(winChipDownObject);
        });
        yield return null;
    }

    /// <summary>Shows the rebet panel of the current orientation if it is hidden.</summary>
    public void EnableRebetControlButtonsAfterAnimation()
    {
        if (CurrentRebetPanel is { } panel && panel.IsAlive() && !panel.ActiveSelf)
        {
            panel.SetActive(true);
        }
    }

    /// <summary>Ends a settlement under way: its next step does nothing.</summary>
    public void CancelSettlement()
    {
        _settlementRound++;
        _objects.Clear();
        specialNonZeroBetIdObjects.Clear();
    }

    /// <summary>
    /// The last round's chips back on their spots for a rebet or a double (a settlement under way
    /// ends): each shows the label and picture of its spot's last chip, as placed, whatever the
    /// settlement wrote on it. <paramref name="includeRacetrack"/>: the racetrack's chips too.
    /// </summary>
    public void ShowLastRoundChips(bool includeRacetrack)
    {
        CancelSettlement();
        chipObjectsList.RemoveAll(static chip => !chip.IsAlive());
        foreach (var chip in chipObjectsList)
        {
            Tweens.Kill(chip.Transform);
            chip.Transform.AnchoredPosition = Vector2.Zero;
            if (chip.Parent is { } spot && betRefernceDict.TryGetValue(spot.Name, out var values) && values.Count > 0
                && chip.GetComponent<RouletteChip>() is { } view)
            {
                var label = ChipLabel(values[^1]);
                view.UpdateChipDetails(label, chipDetailsDict.TryGetValue(label, out var picture) ? picture : view.chipImage?.Sprite);
            }

            chip.SetActive(true);
        }

        if (includeRacetrack)
        {
            chipObjectsOfNeighbors.RemoveAll(static chip => !chip.IsAlive());
            foreach (var chip in chipObjectsOfNeighbors)
            {
                chip.SetActive(true);
            }
        }
    }

    /// <summary>Half a chip label, in the same unit: "50c" 25c, "2.5k" 1.25k, "5" 2.5; none for a label that is no amount.</summary>
    public static string? HalfChipLabel(string label)
    {
        ArgumentNullException.ThrowIfNull(label);
        var suffix = label.Contains('c', StringComparison.Ordinal) ? "c" : label.Contains('k', StringComparison.Ordinal) ? "k" : string.Empty;
        var number = suffix.Length > 0 ? label[..label.IndexOf(suffix[0], StringComparison.Ordinal)] : label;
        return decimal.TryParse(number, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var value)
            ? (value / 2m).ToString("G29", CultureInfo.InvariantCulture) + suffix
            : null;
    }

    private SceneObject? CurrentRebetPanel => IsLandscape ? orientationHelper?.landRebetPanel : orientationHelper?.portRebetPanel;

    private void PayWinners(List<SceneObject> winners)
    {
        if (winners.Count > 0)
        {
            SetWinObjectsForAnimation(winners, 0);
        }
        else
        {
            EnableRebetControlButtonsAfterAnimation();
        }
    }

    private void FlyDownAfterLast(int index, int count, int round)
    {
        if (index == count && round == _settlementRound)
        {
            IteratesWinObjectsForwinAnimationDown(_objects, 0);
        }
    }

    /// <summary>A chip that has flown rests hidden at its spot's centre.</summary>
    private static void RestOnSpot(SceneObject chip)
    {
        if (chip.IsAlive())
        {
            chip.SetActive(false);
            chip.Transform.AnchoredPosition = Vector2.Zero;
        }
    }

    /// <summary>
    /// Runs <paramref name="next"/> once when the flight ends, or when it ends quietly because
    /// <paramref name="mover"/> was destroyed; a flight killed otherwise (the table going away) ends the chain.
    /// </summary>
    private static void AfterFlight(Tweener flight, SceneObject mover, Action next)
    {
        var done = false;
        void Next()
        {
            if (!done)
            {
                done = true;
                next();
            }
        }

        flight.OnComplete(Next).OnKill(() =>
        {
            if (!mover.IsAlive())
            {
                Next();
            }
        });
    }
}
