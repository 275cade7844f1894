using Casino.Engine;

namespace Casino.Roulette;

/// <summary>The table spots of the three named sectors; group type 0 is Voisins, 1 Orphelins, 2 Tiers.</summary>
public sealed class SortedBetIds : Component
{
    public List<RouletteSelectedNumbers> selectedNumbersForVoisin = [];
    public List<RouletteSelectedNumbers> selectedNumbersForOrphelin = [];
    public List<RouletteSelectedNumbers> selectedNumbersForTier = [];

    /// <summary>The three lists in group order, filled at the first frame.</summary>
    public List<List<RouletteSelectedNumbers>> selectedNumbersOfTextBet = [];

    /// <summary>The group being placed.</summary>
    public List<RouletteSelectedNumbers> sortedList = [];

    /// <summary>The spots of group <paramref name="type"/>, or none for a type outside 0–2.</summary>
    public List<RouletteSelectedNumbers> Group(int type)
    {
        if (selectedNumbersOfTextBet.Count == 0)
        {
            Fill();
        }

        return type >= 0 && type < selectedNumbersOfTextBet.Count ? selectedNumbersOfTextBet[type] : [];
    }

    protected override void Start() => Fill();

    private void Fill() => selectedNumbersOfTextBet = [selectedNumbersForVoisin, selectedNumbersForOrphelin, selectedNumbersForTier];
}
