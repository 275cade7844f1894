using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.Games.Shared;
using Casino.Utilities;

namespace Casino.BlackJack;

/// <summary>The limits: the panel of variant 1, the scrolling line of variant 2, and the stakes of variant 0.</summary>
public sealed partial class BJUIManager
{
    /// <summary>Scrolling speed of the limits line, canvas units per second.</summary>
    public const float ScrollSpeed = 100f;

    /// <summary>
    /// Shows the stake popup with the dealer's stakes: tile k shows entries 2k (main) and 2k + 1
    /// (side) and applies entry 2k; the close button applies entry 2. A tile whose entries are
    /// missing or unusable is hidden. Nothing without start data or while a round is resumed.
    /// </summary>
    public void ShowBetLimitPopUp()
    {
        if (gameData?.positionalParamters is not { Count: > 0 } || Manager is not { } manager || manager.IsUnfinishedGame)
        {
            ApplyPendingStake();
            return;
        }

        if (BetLimitPopUps != null)
        {
            BetLimitPopUps.SetActive(true);
        }

        GameManager.instance?.SendGameState(nameof(BlackJackGameStates.StakeLimitPage));
        if (closeButton != null)
        {
            closeButton.OnClick.RemoveAllListeners();
            closeButton.OnClick.AddListener(() => ChooseStake(2));
        }

        for (var k = 0; k < tableBetLimitInfo.Count; k++)
        {
            var tile = tableBetLimitInfo[k];
            if (tile == null)
            {
                continue;
            }

            var entry = 2 * k;
            if (!TryGetStake(entry, out var main, out var side))
            {
                Log.Error("BJUIManager: stake tile " + k + " has no usable limit entries " + entry + " and " + (entry + 1) + "; hidden");
                tile.Owner.SetActive(false);
                continue;
            }

            tile.Owner.SetActive(true);
            if (tile.TableBetAmount != null)
            {
                tile.TableBetAmount.Text = currencySymbol + Hundredths.ToUnits(main.Min) + " - " + Hundredths.ToUnits(main.Max);
            }

            if (tile.MaxSideBetAmount != null)
            {
                tile.MaxSideBetAmount.Text = currencySymbol + Hundredths.ToUnits(side.Max);
            }

            if (tile.StakeButton != null)
            {
                tile.StakeButton.OnClick.RemoveAllListeners();
                tile.StakeButton.OnClick.AddListener(() => ChooseStake(entry));
            }
        }
    }

    /// <summary>
    /// Applies limit entry <paramref name="number"/> (main) and the next (side): the stake's texts
    /// and limits, the rack for its maximum, then the prompt. False (logged, nothing changed) when
    /// the entries are missing or unusable.
    /// </summary>
    public bool SetTableBetLimitsByNumber(int number)
    {
        if (!TryGetStake(number, out var main, out var side))
        {
            Log.Error("BJUIManager: no usable stake at limit entry " + number + "; the limits stay as they are");
            return false;
        }

        GameManager.instance?.SendGameState(nameof(BlackJackGameStates.StakeSelected));
        SetText(tableInfoTitle, number < StakeName.Length ? StakeName[number] : string.Empty);
        SetText(tableInfoMin, currencySymbol + Hundredths.ToUnits(main.Min));
        SetText(tableInfoMax, currencySymbol + Hundredths.ToUnits(main.Max));
        SetText(tableInfoMaxSide, currencySymbol + Hundredths.ToUnits(side.Max));
        minBetAmount = main.Min;
        maxBetAmount = main.Max;
        minSideBetAmount = side.Min;
        maxSideBetAmount = side.Max;

        ApplyStakeToRack();

        if (BetLimitPopUps != null)
        {
            BetLimitPopUps.SetActive(false);
        }

        Schedule(ShowPlaceBetsPrompt, 0.1f);
        return true;
    }

    /// <summary>Shows or hides the scrolling limits line and starts it again at its left edge.</summary>
    public void ShowMinMaxScrollText(bool showText)
    {
        showMinMaxLimitScroll = showText;
        if (maxMinScrollTextParent != null)
        {
            maxMinScrollTextParent.SetActive(showText);
        }

        if (maxMinScrollText != null)
        {
            var line = maxMinScrollText.Transform;
            line.LocalPosition = line.LocalPosition with { X = 0f };
        }
    }

    /// <summary>The place-your-bets prompt for 2 s, with its sound; none while a round is resumed.</summary>
    public void ShowPlaceBetsPrompt()
    {
        if (Manager is { IsUnfinishedGame: true })
        {
            return;
        }

        AnimationManager.PlayEffect("placeYourBets");
        if (PlacebetsObj == null)
        {
            return;
        }

        PlacebetsObj.SetActive(true);
        _promptHide?.Cancel();
        _promptHide = Schedule(
            () =>
            {
                if (PlacebetsObj != null)
                {
                    PlacebetsObj.SetActive(false);
                }
            },
            2f);
    }

    private static void SetText(Engine.UI.Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }

    /// <summary>Both entries of a stake, as whole hundredths; false (logged) when one is missing or unusable.</summary>
    private static bool TryGetStake(int number, out (long Min, long Max) main, out (long Min, long Max) side)
    {
        main = default;
        side = default;
        var limits = Manager?.chooseBetLimits?.betLimits;
        if (limits is null || number < 0 || number + 1 >= limits.Count || limits[number] is not { } mainLimits || limits[number + 1] is not { } sideLimits)
        {
            return false;
        }

        if (!mainLimits.TryGetHundredths(out var mainMin, out var mainMax) || !sideLimits.TryGetHundredths(out var sideMin, out var sideMax))
        {
            return false;
        }

        main = (mainMin, mainMax);
        side = (sideMin, sideMax);
        return true;
    }

    private void ChooseStake(int entry)
    {
        if (SetTableBetLimitsByNumber(entry))
        {
            Manager?.SendBetLimitRequest(entry);
        }
    }

    /// <summary>Offers the chips up to the stake's maximum and selects the default among them.</summary>
    private void ApplyStakeToRack()
    {
        EnableChipHolder(false);
        var values = gameData?.positionalParamters ?? [];
        var visible = new List<Chip>();
        var chips = RackChips();
        for (var i = 0; i < chips.Count; i++)
        {
            var chip = chips[i];
            if (i >= values.Count || values[i] < SmallestChip || values[i] > maxBetAmount)
            {
                chip.Owner.SetActive(false);
                continue;
            }

            SetRackChip(chip, values[i]);
            visible.Add(chip);
        }

        if (chips.Count > values.Count)
        {
            Log.Info("BJUIManager: " + (chips.Count - values.Count) + " rack chips have no value and stay hidden");
        }

        LayOutRack();
        if (visible.Count == 0)
        {
            return;
        }

        EnableChipHolder(true);
        var index = gameData?.defaultBetIndex ?? 0;
        if (index < 0 || index >= visible.Count)
        {
            Log.Error("BJUIManager: the default chip position " + index + " is outside the " + visible.Count + " chips of the stake; no chip selected");
            return;
        }

        visible[index].ChipButtonAction();
    }

    /// <summary>Variant 1: the start data's four limits, shown in the panel; the prompt 0.5 s later.</summary>
    private void ShowLimitsPanel()
    {
        var args = gameData!;
        minBetAmount = StartLimit(args.minBetAmount, "minBetAmount");
        maxBetAmount = StartLimit(args.maxBetAmount, "maxBetAmount");
        minSideBetAmount = StartLimit(args.minSideBetAmount, "minSideBetAmount");
        maxSideBetAmount = StartLimit(args.maxSideBetAmount, "maxSideBetAmount");
        SetText(tableInfoValueMaxMin, "MIN\n" + currencySymbol + " " + Hundredths.ToUnits(minBetAmount) + "\nMAX\n" + currencySymbol + " " + Hundredths.ToUnits(maxBetAmount));
        Schedule(ShowPlaceBetsPrompt, 0.5f);
    }

    /// <summary>Variant 2: the main limits in the scrolling line, which starts at the felt's logo.</summary>
    private void ShowScrollingLimits(long min, long max)
    {
        minBetAmount = min;
        maxBetAmount = max;
        if (maxMinScrollTextParent != null && backgroundLogo != null)
        {
            maxMinScrollTextParent.Transform.LocalPosition = backgroundLogo.Transform.LocalPosition;
        }

        var parts = maxMinScrollTextPerHand.Split(':');
        var text = parts.Length == 3
            ? parts[0] + ": " + currencySymbol + Hundredths.ToUnits(min) + parts[1] + ": " + currencySymbol + Hundredths.ToUnits(max) + parts[2]
            : maxMinScrollTextPerHand;
        if (parts.Length != 3)
        {
            Log.Error("BJUIManager: the limits line pattern has " + (parts.Length - 1) + " colons, not 2; shown as it is");
        }

        if (maxMinScrollText != null)
        {
            maxMinScrollText.Text = text;
            var size = maxMinScrollText.Transform.SizeDelta;
            maxMinScrollText.Transform.SizeDelta = size with { X = maxMinScrollText.PreferredWidth };
        }

        ShowMinMaxScrollText(true);
    }

    private void ScrollLimitsLine(float seconds)
    {
        if (!showMinMaxLimitScroll || maxMinScrollText == null)
        {
            return;
        }

        var line = maxMinScrollText.Transform;
        var width = line.SizeDelta.X;
        var x = line.LocalPosition.X + (ScrollSpeed * seconds);
        if (x > width)
        {
            x = -width;
        }

        line.LocalPosition = line.LocalPosition with { X = x };
    }
}
