namespace Casino.DemoServer.Roulette;

/// <summary>The table-roulette identifiers: which layout each plays and whether la partage applies (the European ones).</summary>
public static class RouletteTables
{
    public const string European = "european";
    public const string American = "american";

    /// <summary>The layout kind of an identifier, or none for one that is not a table roulette.</summary>
    public static string? KindOf(string? identifier) => identifier switch
    {
        "nyraeuroroulettepro" or "nyraemberlineroulette" => European,
        "nyraamericanroulette" or "nyraamericanroulettepa" => American,
        _ => null,
    };

    /// <summary>Even-money stakes return half on a 0: on the European identifiers only.</summary>
    public static bool HasLaPartage(string identifier) => KindOf(identifier) == European;
}
