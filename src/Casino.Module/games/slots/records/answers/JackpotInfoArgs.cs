namespace Casino.Slots;

/// <summary>The args of "Jackpot".</summary>
public class JackpotInfoArgs
{
    public string? messageType = "Jackpot";
    public JackpotInfoData? data = new();
}
