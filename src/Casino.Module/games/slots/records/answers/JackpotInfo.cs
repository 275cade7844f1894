namespace Casino.Slots;

/// <summary>"Jackpot": the pools of the jackpot family.</summary>
public class JackpotInfo
{
    public string? type = "message";
    public JackpotInfoArgs? args = new();
}
