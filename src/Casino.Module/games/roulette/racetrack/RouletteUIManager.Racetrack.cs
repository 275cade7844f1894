using System.Collections;
using System.Globalization;
using System.Numerics;
using Casino.Engine;
using Casino.Engine.Text;
using Casino.Engine.UI;

namespace Casino.Roulette;

/// <summary>
/// The screen's side of racetrack bets: the stake of a whole racetrack bet added up and checked
/// before anything is placed, its mirror on the table's spots, and the chips and amount labels on
/// the racetrack's own spots. Amounts are whole hundredths.
/// </summary>
public sealed partial class RouletteUIManager
{
    /// <summary>A racetrack chip's scale on a number spot, relative to the spot's own scale.</summary>
    public const float NeighbourChipScale = 0.4f;
    public const float EuropeanNeighbourChipScale = 0.25f;

    /// <summary>The named sectors' table spots and the racetrack's wheel order.</summary>
    public SortedBetIds? allBetIds;
    public NeighboursSelectedNumbers? allNumbersIndexWise;
    public RouletteChip? _rouletteChipOfBetAmountChipNeighbors;

    /// <summary>The chosen chip's value, in hundredths.</summary>
    private long ChosenChipValue => chipIndex >= 0 && chipIndex < _currencyList.Count ? _currencyList[chipIndex] : 0;

    /// <summary>
    /// A named-sector bet's totals and checks: the group's whole stake (two chips on a spot covering
    /// more than two numbers) against the balance and the table maximum, then each spot's maximum in
    /// turn until one refuses.
    /// </summary>
    public void SetNeighborsTextSelectionData()
    {
        var group = allBetIds?.Group(neighborsBetType) ?? [];
        if (allBetIds != null)
        {
            allBetIds.sortedList = group;
        }

        foreach (var spot in group)
        {
            UpdateNeighborsTextBet(IsWideSpot(spot));
        }

        CheckMaximumBetLimit(updateBetValueOfNeighbors);
        if (!CanIncreamentBet)
        {
            return;
        }

        foreach (var spot in group)
        {
            if (!CanIncreamentBet)
            {
                return;
            }

            CheckCanIncrementBet(spot.Owner, IsWideSpot(spot), true);
        }
    }

    /// <summary>Adds the chosen chip's value (twice with <paramref name="bCornerBet"/>) to the racetrack bet's stake.</summary>
    public void UpdateNeighborsTextBet(bool bCornerBet)
    {
        var value = ChosenChipValue;
        updateBetValueOfNeighbors += bCornerBet ? 2 * value : value;
    }

    /// <summary>An individual bet's stake, one chip per number, checked against the balance and the table maximum.</summary>
    public void SetTotalNeighborsBetIndividual(List<int> indiviadualNumbers)
    {
        var value = ChosenChipValue;
        foreach (var _ in indiviadualNumbers)
        {
            updateBetValueOfNeighbors += value;
        }

        CheckMaximumBetLimit(updateBetValueOfNeighbors);
    }

    /// <summary>An individual bet's spot checks, one chip on each racetrack spot, until one refuses.</summary>
    public void SetTotalNeighborsBetIndividual(List<SceneObject> indiviadualObjects)
    {
        foreach (var spot in indiviadualObjects)
        {
            if (!CanIncreamentBet)
            {
                return;
            }

            CheckCanIncrementBet(spot, false, false);
        }
    }

    /// <summary>
    /// One spot's check with the amount the bet adds to it (two chips with <paramref name="bCornerBet"/>)
    /// and the stake the table spot of the same name already holds.
    /// </summary>
    public void CheckCanIncrementBet(SceneObject clickedObject, bool bCornerBet, bool isTextButton)
    {
        _ = isTextButton;
        var value = ChosenChipValue;
        if (bCornerBet)
        {
            value *= 2;
        }

        _value = value;
        if (clickedObject.GetComponent<RouletteSelectedNumbers>() is not { } spot)
        {
            CanIncreamentBet = false;
            return;
        }

        betServerData.TryGetValue(TableSpotName(clickedObject), out var heldText);
        RouletteMoney.TryParseStake(heldText, out var held);
        CanIncreamentBet = spot.CanIncreamentBet(value, held);
    }

    /// <summary>
    /// Mirrors a racetrack bet onto the table: the numbers join the manager's books, every spot of a
    /// named sector (or the number spot of every number of an individual bet, with the zero spot and,
    /// on the American table, the double-zero spot) takes its chips through the table's placement.
    /// </summary>
    public void UpdateRouletteTableView(SceneObject clickedObject, List<SceneObject> chipParentObjects, bool canAddToNeighbors)
    {
        var manager = RouletteManager.Instance;
        if (manager == null)
        {
            return;
        }

        var individual = manager.IsNeighborsIndividual;
        List<int> numbers;
        if (individual)
        {
            numbers = [.. allNumbersIndexWise?.numbers ?? []];
            manager.selectedNumbers.AddRange(numbers);
        }
        else
        {
            var spot = clickedObject.GetComponent<RouletteSelectedNumbers>();
            numbers = spot is null ? [] : spot.neighbourNumbers.Count > 0 ? spot.neighbourNumbers : spot.selectedNumbers;
        }

        foreach (var number in numbers)
        {
            if (!manager.totalNumbersCovered.Contains(number))
            {
                manager.totalNumbersCovered.Add(number);
            }
        }

        if (!individual)
        {
            var group = allBetIds?.Group(neighborsBetType) ?? [];
            if (allBetIds != null)
            {
                allBetIds.sortedList = group;
            }

            foreach (var spot in group)
            {
                chipParentObjects.Add(spot.Owner);
                OnBetPlaced(spot.Owner, IsWideSpot(spot), false);
            }
        }
        else if (numbers.Count > 0)
        {
            var gridSpots = GridNumberSpots();
            foreach (var number in numbers)
            {
                foreach (var spot in gridSpots)
                {
                    if (spot.selectedNumbers[0] == number)
                    {
                        PlaceMirrored(spot.Owner, chipParentObjects, canAddToNeighbors);
                    }
                }
            }

            if (numbers.Contains(0) && zeroChipParent.IsAlive())
            {
                PlaceMirrored(zeroChipParent, chipParentObjects, canAddToNeighbors);
            }

            if (IsAmericanRoulette && numbers.Contains(NeighboursSelectedNumbers.DoubleZero) && zeroZeroChipParent.IsAlive())
            {
                PlaceMirrored(zeroZeroChipParent, chipParentObjects, canAddToNeighbors);
            }
        }

        manager.UpdateProgressBar(false, false);
        if (canAddToNeighbors)
        {
            neighborChipObjects.Add(chipParentObjects);
        }
    }

    /// <summary>
    /// The chip and amount label on a racetrack number spot (one chip's value) or a sector text (the
    /// group's stake): a number's chip scales to 0.4 of the spot's scale (0.25 on the European table)
    /// and turns in portrait by the spot's scale × 90°; a text's chip keeps its own size and upright.
    /// </summary>
    public void SetNeighborsChipView(SceneObject clickedObject, bool isTextButton)
    {
        if (selectedBetChip == null)
        {
            return;
        }

        var name = clickedObject.Name;
        _value = ChosenChipValue;
        var amount = isTextButton ? updateBetValueOfNeighbors : _value;
        betNeighborsData.TryGetValue(name, out var heldText);
        RouletteMoney.TryParseStake(heldText, out var held);
        var stake = held + amount;
        betNeighborsData[name] = RouletteMoney.Units(stake);
        UpdateNeighborsReferenceDict(clickedObject, isTextButton);
        var chip = _betAmountChip;
        if (chip == null)
        {
            return;
        }

        var turn = chip.GetComponent<TransformChangeHelper>();
        if (isTextButton)
        {
            chip.Transform.ScaleTo(Vector3.One, 0.05f);
            if (turn != null)
            {
                turn.rotation = turn.rotation with { Z = 0f };
            }
        }
        else
        {
            var s = clickedObject.Transform.LocalScale;
            var factor = IsEuropeanRoulette ? EuropeanNeighbourChipScale : NeighbourChipScale;
            chip.Transform.ScaleTo(factor * s, 0.05f);
            if (turn != null)
            {
                turn.rotation = turn.rotation with { Z = PortraitChipAngle(s) };
            }
        }

        turn?.OnEvent(IsLandscape);
        StartRoutine(OnNeighborsNumberButtonAction(stake, chip));
    }

    /// <summary>The portrait angle of a racetrack number's chip: the spot's scale x × y × 90°.</summary>
    public static float PortraitChipAngle(Vector3 spotScale) => spotScale.X * spotScale.Y * 90f;

    /// <summary>The racetrack records of a placement and its chip object, created on the spot's first chip.</summary>
    public void UpdateNeighborsReferenceDict(SceneObject clickedObject, bool bTextButton)
    {
        stackOfNeighborsChips.Add(clickedObject);
        var amount = bTextButton ? updateBetValueOfNeighbors : _value;
        var name = clickedObject.Name;
        if (betOnNeighborsObjects.Contains(clickedObject))
        {
            _betAmountChip = clickedObject.FindChild(PlacedChipName);
            AddNeighbourAmount(name, amount);
        }
        else if (chipPrefab != null)
        {
            AddNeighbourAmount(name, amount);
            betOnNeighborsObjects.Add(clickedObject);
            var chip = SceneObject.Instantiate(chipPrefab, clickedObject, keepWorldPose: true);
            chip.SetActive(true);
            chip.Name = PlacedChipName;
            chip.Transform.AnchorMin = chip.Transform.AnchorMax = chip.Transform.Pivot = new Vector2(0.5f, 0.5f);
            chip.Transform.AnchoredPosition = Vector2.Zero;
            chip.Transform.LocalRotation = Quaternion.Identity;
            var number = int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : -1;
            if (number is not (>= 1 and <= 36))
            {
                chip.Transform.SizeDelta = Vector2.Max(clickedObject.Transform.Rect.Size, chipPrefab.Transform.SizeDelta);
            }

            // Turned in portrait to read upright on the turned racetrack.
            var turn = chip.AddComponent<TransformChangeHelper>();
            turn.canChangeRotation = true;
            turn.landRotation = Vector3.Zero;
            turn.rotation = Vector3.Zero;
            _betAmountChip = chip;
            chipObjectsOfNeighbors.Add(chip);
        }

        if (_betAmountChip == null)
        {
            return;
        }

        _rouletteChipOfBetAmountChipNeighbors = _betAmountChip.GetComponent<RouletteChip>();
        if (_rouletteChipOfBetAmountChipNeighbors != null && _rouletteChipOfSelectedBetChip != null)
        {
            _rouletteChipOfBetAmountChipNeighbors.UpdateChipDetails(_rouletteChipOfSelectedBetChip.chipAmountText?.Text ?? string.Empty, _rouletteChipOfSelectedBetChip.chipImage?.Sprite);
        }

        _betAmountChip.Transform.ScaleTo(0.45f, 0.05f);
        if (_rouletteChipOfBetAmountChipNeighbors != null)
        {
            selectedButtonText = _rouletteChipOfBetAmountChipNeighbors.currentAmountText;
            _rouletteChipOfBetAmountChipNeighbors.Enabled = false;
            if (_rouletteChipOfBetAmountChipNeighbors.chipImage != null)
            {
                _rouletteChipOfBetAmountChipNeighbors.chipImage.RaycastTarget = false;
            }
        }
    }

    /// <summary>
    /// Shows a racetrack spot's amount as the symbol and "0.00" (no group separators): the display
    /// fades in over 0.5 s and, 0.6 s after that fade starts, out again. The racetrack bet's stake
    /// starts again from 0.
    /// </summary>
    public IEnumerator OnNeighborsNumberButtonAction(long increamentedBetPrice, SceneObject? gameObjectbetAmountChip)
    {
        _rouletteChipOfBetAmountChipNeighbors = gameObjectbetAmountChip.IsAlive() ? gameObjectbetAmountChip.GetComponent<RouletteChip>() : null;
        selectedButtonText = _rouletteChipOfBetAmountChipNeighbors?.currentAmountText;
        if (selectedButtonText != null)
        {
            selectedButtonText.Text = RichText.Escape(currencySymbol + RacetrackAmount(increamentedBetPrice));
        }

        updateBetValueOfNeighbors = 0;
        var display = gameObjectbetAmountChip.IsAlive() ? gameObjectbetAmountChip.FindChild(AmountDisplayName) : null;
        var image = display?.GetComponent<Image>();
        if (display != null)
        {
            display.SetActive(true);
            if (image != null)
            {
                Tweens.Kill(image);
                image.FadeTo(1f, 0.5f);
            }
        }

        yield return new WaitSeconds(0.6f);
        if (display.IsAlive() && image != null)
        {
            image.FadeTo(0f, 0.5f).OnComplete(() =>
            {
                if (display.IsAlive())
                {
                    display.SetActive(false);
                }
            });
        }
    }

    /// <summary>The racetrack view's pieces take the current shape's placement as the view opens (they were hidden when it last changed).</summary>
    private void PlaceRacetrackPieces()
    {
        if (!neighboursPanel.IsAlive())
        {
            return;
        }

        foreach (var helper in neighboursPanel.GetComponentsInChildren<TransformChangeHelper>(true))
        {
            if (helper.Owner != neighborsPanel?.Owner && helper.Owner != betImage?.Owner)
            {
                helper.OnEvent(IsLandscape);
            }
        }
    }

    /// <summary>"1234.50": two decimals, no group separators.</summary>
    public static string RacetrackAmount(long hundredths) => (hundredths / 100m).ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>A spot covering more than two numbers (a street, a corner, a zero trio) takes two chips in a sector.</summary>
    private static bool IsWideSpot(RouletteSelectedNumbers spot) => spot.selectedNumbers.Count > 2;

    /// <summary>The table spot whose stake a racetrack spot's check counts: the one of the same name, the double zero's for "00".</summary>
    private string TableSpotName(SceneObject racetrackOrTableSpot) =>
        racetrackOrTableSpot.Name == NeighboursSelectedNumbers.DoubleZeroName && zeroZeroChipParent.IsAlive() ? zeroZeroChipParent.Name : racetrackOrTableSpot.Name;

    /// <summary>The grid's straight spots of "1" to "36" (the zero and double zero are placed on their own spots).</summary>
    private List<RouletteSelectedNumbers> GridNumberSpots()
    {
        var result = new List<RouletteSelectedNumbers>();
        if (!numbersGridPanel.IsAlive())
        {
            return result;
        }

        foreach (var child in numbersGridPanel.Children)
        {
            if (child != zeroChipParent && child != zeroZeroChipParent && child.GetComponent<RouletteSelectedNumbers>() is { betId: 0, selectedNumbers.Count: 1 } spot
                && spot.selectedNumbers[0] is >= 1 and <= 36)
            {
                result.Add(spot);
            }
        }

        return result;
    }

    private void PlaceMirrored(SceneObject spot, List<SceneObject> chipParentObjects, bool canAddToNeighbors)
    {
        if (canAddToNeighbors)
        {
            chipParentObjects.Add(spot);
        }

        OnBetPlaced(spot, false, false);
    }

    private void AddNeighbourAmount(string name, long amount)
    {
        if (betRefernceDictForNeighbors.TryGetValue(name, out var list))
        {
            list.Add(amount);
        }
        else
        {
            betRefernceDictForNeighbors[name] = [amount];
        }
    }
}
