using Casino.BlackJack;

namespace Casino.Module.Tests.games.blackjack;

/// <summary>Sends the table's effects into the journal, as "effect NAME".</summary>
public static class BJTableEffects
{
    public static void Record(BlackjackTable table) => BJTableServices.PlayEffect = name => table.Journal.Add("effect " + name);
}
