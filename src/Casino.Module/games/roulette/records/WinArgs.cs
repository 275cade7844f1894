namespace Casino.Roulette;

/// <summary>The "args" of "RouletteNewGameResponse".</summary>
public class WinArgs
{
    /// <summary>Not read.</summary>
    public string? messageType;
    public WinData? data;
}
