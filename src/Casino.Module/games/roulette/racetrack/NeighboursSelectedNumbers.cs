using System.Globalization;
using Casino.Engine;
using Casino.Utilities;

namespace Casino.Roulette;

/// <summary>
/// The racetrack's wheel order: which numbers a tap on a racetrack number bets (the number and
/// <see cref="_sideNo"/> wheel neighbours on each side), the hover highlight of the same numbers,
/// and the neighbour count chosen with the count buttons.
/// </summary>
public sealed class NeighboursSelectedNumbers : Component
{
    /// <summary>The name of the double zero's racetrack spot; the wheel order holds it as 555.</summary>
    public const string DoubleZeroName = "00";
    public const int DoubleZero = 555;

    public int totalIndex = 36;
    public int totalCount = 37;

    /// <summary>The pocket numbers in wheel order (555 for 00).</summary>
    public List<int> allNumbers = [];

    /// <summary>The numbers of the individual neighbour bet being placed.</summary>
    public List<int> numbers = [];

    /// <summary>Every racetrack spot below this component, found at its first frame.</summary>
    public RouletteSelectedNumbers[] neighborsNumbers = [];

    public List<int> highLightNeighbourNumbers = [];
    public List<int> previousHighlightedNeighbourNumbers = [];

    /// <summary>Neighbours on each side of the tapped number.</summary>
    public int _sideNo = 2;

    /// <summary>The numbers bet around wheel position <paramref name="currentIndex"/>: left neighbours first, the number in the middle.</summary>
    public List<int> NeighbourNumbers(int currentIndex)
    {
        var result = new List<int>(2 * Math.Max(0, _sideNo) + 1);
        if (allNumbers.Count == 0)
        {
            return result;
        }

        for (var k = -_sideNo; k <= _sideNo; k++)
        {
            var position = currentIndex + k;
            if (position > totalIndex)
            {
                position -= totalCount;
            }
            else if (position < 0)
            {
                position += totalCount;
            }

            if (position >= 0 && position < allNumbers.Count)
            {
                result.Add(allNumbers[position]);
            }
        }

        return result;
    }

    /// <summary>The wheel position of the racetrack spot named <paramref name="spotName"/> ("00" is 555), or −1.</summary>
    public int IndexOf(string spotName)
    {
        var number = spotName == DoubleZeroName ? DoubleZero
            : int.TryParse(spotName, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : -1;
        return number < 0 ? -1 : allNumbers.IndexOf(number);
    }

    /// <summary>Prepares an individual neighbour bet around wheel position <paramref name="currentIndex"/>; the spot's listener places it next.</summary>
    public void OnBetReceive(int currentIndex)
    {
        var manager = RouletteManager.Instance;
        if (manager == null)
        {
            return;
        }

        manager.IsNeighborsIndividual = true;
        numbers.Clear();
        numbers.AddRange(NeighbourNumbers(currentIndex));
        var record = new List<int>(numbers);
        var screen = manager.uiManager;
        var helper = manager.orientationHelper;
        foreach (var _ in numbers)
        {
            var undo = screen?.IsLandscape ?? true ? helper?.landUndoObject : helper?.portUndoObject;
            undo?.SetActive(true);
        }

        screen?.ClearPreviousRoundChips();
        manager.selectedNumbersList.Push(record);
    }

    /// <summary>Highlights the numbers a tap at <paramref name="currentIndex"/> would bet, after taking the previous highlight off.</summary>
    public void HighLightNeighbourNumbers(int currentIndex)
    {
        ResetHighLightedNeighbourNumbers();
        highLightNeighbourNumbers = NeighbourNumbers(currentIndex);
        RouletteManager.Instance?.SetHighLightViewForNeighBours(highLightNeighbourNumbers);
        previousHighlightedNeighbourNumbers = highLightNeighbourNumbers;
    }

    /// <summary>Takes the neighbour highlight off.</summary>
    public void ResetHighLightedNeighbourNumbers()
    {
        if (previousHighlightedNeighbourNumbers.Count > 0)
        {
            RouletteManager.Instance?.ResetHighLightViewForNeighBours(previousHighlightedNeighbourNumbers);
        }
    }

    /// <summary>A neighbour-count button: <paramref name="sideNo"/> neighbours on each side from now on.</summary>
    public void SetSelectedNumbers(int sideNo)
    {
        SoundManager.PlaySound(AssetMapper.Instance?.GetAudioClip(RouletteUIManager.ButtonSound));
        _sideNo = sideNo;
    }

    protected override void Start() => neighborsNumbers = Owner.GetComponentsInChildren<RouletteSelectedNumbers>(true);
}
