using Casino.DemoServer.Blackjack;

namespace Casino.DemoServer.Tests;

/// <summary>Cards written as rank and suit ("Ah", "Tc", "9d"), the way a dealer reads them.</summary>
internal static class Cards
{
    private const string Ranks = "A23456789TJQK";
    private const string Suits = "cdhs";

    public static int Of(string card) => (Suits.IndexOf(card[1]) * 13) + Ranks.IndexOf(card[0]);

    public static int[] Parse(string cards) =>
        cards.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Of).ToArray();

    public static string Name(int card) =>
        card < 0 ? "??" : $"{Ranks[BlackjackRules.Rank(card)]}{Suits[BlackjackRules.Suit(card)]}";
}
