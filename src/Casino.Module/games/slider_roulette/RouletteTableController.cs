using System.Globalization;
using System.Numerics;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.SliderGames.Roulette;

/// <summary>
/// The slider table's bets: takes chips on the spots within the balance and the limits, keeps the
/// bets as the spin request needs them (spot key → amount text in hundredths), draws at most two
/// chip objects per spot that together show the chips placed there, and undoes, clears, repeats or
/// doubles the bets. The round's end (losing chips away, winning chips in, the glow) is in the
/// round-end part of this class.
/// </summary>
public sealed partial class RouletteTableController : Component
{
    /// <summary>The name a chip object takes once it sits on a spot.</summary>
    public const string ChipPlacedName = "ChipPlaced";

    /// <summary>A second chip object on a spot sits this much above the first.</summary>
    public const float SecondChipRise = 8f;

    public const float ChipFlightSeconds = 0.1f;

    public Dictionary<string, string> betServerData = new(StringComparer.Ordinal);
    public Dictionary<string, List<int>> betRefernceDict = new(StringComparer.Ordinal);
    public Dictionary<int, List<SceneObject>> chipObjectsDict = [];
    public List<SceneObject> stackOfPlacedChips = [];
    public List<SceneObject> betOnNumObjects = [];
    public Stack<List<int>> selectedNumbersList = new();
    public List<int> selectedNumbers = [];
    public List<int> totalNumbersCovered = [];

    public List<int> currencyList = [];
    public List<Sprite> currencySprites = [];
    public int chipIndex;
    public SceneObject? _selectedChipCache;

    public int value;
    public bool canIncreamentBet = true;
    public Vector3 betChipScale = new(0.4f, 0.4f, 0.4f);
    public float tweenDuration = 0.3f;

    /// <summary>The outside-bet spots (keys 39 onward, in order), read by the result summary.</summary>
    public List<RouletteNumbersView> combinationNumberView = [];

    /// <summary>Every spot of the table, by key (the table's own objects).</summary>
    public SceneObject? spotsRoot;

    public Button? undoButton;
    public Button? clearButton;

    static RouletteTableController()
    {
        Runtime.Resetting += static () => onBetPlaced = null;
    }

    /// <summary>Asks every spot cell to light (true) or darken a number.</summary>
    public static event Action<int, bool>? onBetPlaced;

    public static RouletteTableController? Instance => SceneSingleton<RouletteTableController>.Instance;

    /// <summary>The sum of the bets on the table, hundredths.</summary>
    public long TableTotal
    {
        get
        {
            long total = 0;
            foreach (var amount in betServerData.Values)
            {
                total += long.TryParse(amount, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;
            }

            return total;
        }
    }

    public static void RaiseBetPlaced(int number, bool isSet) => onBetPlaced?.Invoke(number, isSet);

    /// <summary>A chip of the selected value goes on <paramref name="spot"/> when the balance, the chip and the limits allow.</summary>
    public void OnBetPlaced(SceneObject spot)
    {
        ArgumentNullException.ThrowIfNull(spot);
        var globals = Globals.Instance;
        var chipValid = chipIndex >= 0 && chipIndex < currencyList.Count;
        var chipValue = chipValid ? currencyList[chipIndex] : 0;
        if ((globals?.balanceAmount ?? 0) / 100f < chipValue / 100f)
        {
            GameUI.Instance?.CreatBetLimitAlert(true, string.Empty, -1);
            canIncreamentBet = false;
            return;
        }

        GameUI.PlayClip("chipPlacement");
        if (!chipValid || currencyList.Count == 0)
        {
            Log.Error(Information.Tag + " : RouletteTableController : currencyList is not valid");
            return;
        }

        value = chipValue;
        if (globals != null)
        {
            globals.betAmount = value;
        }

        var key = spot.Name;
        var saved = betServerData.TryGetValue(key, out var savedText) && int.TryParse(savedText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var s) ? s : 0;
        var view = spot.GetComponent<RouletteNumbersView>();
        if (view == null || !view.CanIncreamentBet(value, saved))
        {
            return;
        }

        selectedNumbersList.Push([.. view.selectedNumbers]);
        selectedNumbers.AddRange(view.selectedNumbers);
        if (view.selectedNumbers.Count <= 4)
        {
            foreach (var number in view.selectedNumbers)
            {
                if (!totalNumbersCovered.Contains(number))
                {
                    totalNumbersCovered.Add(number);
                }
            }
        }

        betServerData[key] = (saved + value).ToString(CultureInfo.InvariantCulture);
        stackOfPlacedChips.Add(spot);
        var placed = value;
        var chip = CloneSelectedChip(spot);
        SetUndoClearShown(true);
        if (chip is null)
        {
            OnChipLanded(spot, null, placed);
            return;
        }

        chip.Transform.MoveTo(spot.Transform.Position, ChipFlightSeconds).SetTarget(chip.Transform).OnComplete(() => OnChipLanded(spot, chip, placed));
    }

    /// <summary>Moves the totals by <paramref name="amount"/>: back to the balance from an undo, onto the table otherwise.</summary>
    public void TotalBetDisplay(int amount, bool fromUndo)
    {
        var globals = Globals.Instance;
        if (globals is null)
        {
            return;
        }

        if (fromUndo)
        {
            globals.totalBetAmount = Math.Max(0, globals.totalBetAmount - amount);
            globals.balanceAmount += amount;
        }
        else
        {
            globals.totalBetAmount += amount;
            globals.balanceAmount -= amount;
        }

        GameUI.Instance?.SetHeaderTexts(globals.balanceAmount, globals.totalBetAmount);
    }

    /// <summary>The table maximum: over it the chip is refused with the maximum pulse; under one unit the minimum pulses.</summary>
    public void CheckMaximumBetLimit(float betValue)
    {
        var total = Globals.Instance?.totalBetAmount ?? 0;
        var max = Information.Instance?.GameInfoArgs.maxBetAmount ?? 0;
        if (total + betValue > max)
        {
            canIncreamentBet = false;
            GameUI.Instance?.PlayBetLimitAnimation(true);
        }
        else if (total + betValue < 100)
        {
            GameUI.Instance?.PlayBetLimitAnimation(false);
        }
    }

    /// <summary>True when the balance cannot pay the bets again (doubled unless <paramref name="single"/>).</summary>
    public bool ShouldHaveSufficientBalance(bool single)
    {
        var needed = 0f;
        foreach (var amount in betServerData.Values)
        {
            var v = float.TryParse(amount, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : 0f;
            needed += single ? v : v * 2;
        }

        return (Globals.Instance?.balanceAmount ?? 0) / 100f < needed / 100f;
    }

    /// <summary>The bets as they are (single) or doubled, in the same key order; the table total becomes their sum.</summary>
    public void updateTotalBetValue(bool single)
    {
        var next = new Dictionary<string, string>(StringComparer.Ordinal);
        long total = 0;
        foreach (var (key, amount) in betServerData)
        {
            var v = long.TryParse(amount, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
            var bet = single ? v : v * 2;
            next[key] = bet.ToString(CultureInfo.InvariantCulture);
            total += bet;
        }

        betServerData = next;
        if (Globals.Instance is { } globals)
        {
            globals.totalBetAmount = (int)Math.Clamp(total, 0, int.MaxValue);
        }
    }

    /// <summary>Spins the bets again, as they are or doubled; only the balance is checked (by the caller).</summary>
    public void UpdateServerDictWithBet(bool single)
    {
        updateTotalBetValue(single);
        var ui = GameUI.Instance;
        ui?.StartSpin(betServerData);
        if (Globals.Instance is { } globals)
        {
            ui?.SetHeaderTexts(globals.balanceAmount - globals.totalBetAmount, globals.totalBetAmount);
        }
    }

    /// <summary>Shows a coin on a chip object: the chip picture of its value and the value in units ("5", "0.5").</summary>
    public void ShowCoin(SceneObject chip, int coin)
    {
        var index = currencyList.IndexOf(coin);
        if (chip.GetComponent<Image>() is { } image && index >= 0 && index < currencySprites.Count)
        {
            image.Sprite = currencySprites[index];
        }

        if (chip.GetComponentInChildren<Label>(includeInactive: true) is { } label)
        {
            label.Text = (coin / 100f).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// The chips of one spot merged into coins: runs of equal chips whose sum is a chip value become
    /// one coin of that value, scanning again from the start after each merge (and stopping when a
    /// run ended at the last chip).
    /// </summary>
    public static List<int> MergeCoins(IReadOnlyList<int> chips, IReadOnlyList<int> chipValues)
    {
        var list = new List<int>(chips);
        while (list.Count > 1)
        {
            var merged = false;
            var stop = false;
            var i = 0;
            var sum = 0;
            var members = new List<int>();
            for (var j = 1; j < list.Count; j++)
            {
                if (list[i] != list[j])
                {
                    i = j;
                    sum = 0;
                    members.Clear();
                    continue;
                }

                if (members.Count == 0)
                {
                    sum += list[i];
                    members.Add(i);
                }

                sum += list[j];
                members.Add(j);
                if (chipValues.Contains(sum))
                {
                    stop = j == list.Count - 1;
                    var at = members[0];
                    for (var m = members.Count - 1; m >= 0; m--)
                    {
                        list.RemoveAt(members[m]);
                    }

                    if (at > list.Count)
                    {
                        list.Add(sum);
                    }
                    else
                    {
                        list.Insert(at, sum);
                    }

                    merged = true;
                    break;
                }
            }

            if (!merged || stop)
            {
                break;
            }
        }

        return list;
    }

    /// <summary>Redraws a spot's one or two chip objects from its chips merged into coins.</summary>
    public void DrawSpotCoins(string key)
    {
        if (!int.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out var spotKey)
            || !chipObjectsDict.TryGetValue(spotKey, out var objects) || objects.Count == 0
            || !betRefernceDict.TryGetValue(key, out var chips) || chips.Count == 0)
        {
            return;
        }

        var coins = MergeCoins(chips, currencyList);
        if (coins.Count == 1)
        {
            ShowCoin(objects[0], coins[0]);
            if (objects.Count > 1)
            {
                objects[1].SetActive(false);
            }

            return;
        }

        ShowCoin(objects[0], coins[^2]);
        if (objects.Count > 1)
        {
            objects[1].SetActive(true);
            ShowCoin(objects[1], coins[^1]);
        }
    }

    internal void SetUndoClearShown(bool shown)
    {
        undoButton?.Owner.SetActive(shown);
        clearButton?.Owner.SetActive(shown);
    }

    private SceneObject? CloneSelectedChip(SceneObject spot)
    {
        if (_selectedChipCache == null)
        {
            return null;
        }

        var chip = SceneObject.Instantiate(_selectedChipCache, spot, keepWorldPose: false);
        chip.Transform.Position = _selectedChipCache.Transform.Position;
        if (chip.GetComponent<Button>() is { } button)
        {
            button.Interactable = false;
            button.Enabled = false;
        }

        if (chip.GetComponent<SliderRouletteChipView>() is { } chipView)
        {
            chipView.selectionObject?.SetActive(false);
            chipView.Enabled = false;
        }

        chip.Transform.AnchorMin = chip.Transform.AnchorMax = chip.Transform.Pivot = new Vector2(0.5f, 0.5f);
        chip.Transform.LocalScale = betChipScale;
        return chip;
    }

    private void OnChipLanded(SceneObject spot, SceneObject? chip, int placed)
    {
        var key = spot.Name;
        if (!betRefernceDict.TryGetValue(key, out var chips))
        {
            chips = [];
            betRefernceDict[key] = chips;
            betOnNumObjects.Add(spot);
        }

        chips.Add(placed);
        TotalBetDisplay(placed, false);
        if (chip == null || !int.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out var spotKey))
        {
            return;
        }

        chip.Transform.AnchoredPosition = Vector2.Zero;
        chip.Name = ChipPlacedName;
        if (chip.GetComponent<Image>() is { } image)
        {
            image.RaycastTarget = false;
        }

        var k = chips.Count;
        if (k == 1 || !chipObjectsDict.TryGetValue(spotKey, out var objects))
        {
            chipObjectsDict[spotKey] = [chip];
        }
        else if (objects.Count < 2)
        {
            chip.Transform.AnchoredPosition = new Vector2(0, SecondChipRise);
            objects.Add(chip);
        }
        else
        {
            SceneObject.Destroy(chip);
        }

        DrawSpotCoins(key);
    }
}
