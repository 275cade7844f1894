namespace Casino.Roulette;

/// <summary>The whole "BetLimitResponse" envelope; the table maps only its "args".</summary>
public class BetLimitResponseInfo
{
    public string? type = "message";
    public BetLimitResponseArgs? args = new();
}
