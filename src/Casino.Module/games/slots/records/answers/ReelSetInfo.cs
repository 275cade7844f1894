namespace Casino.Slots;

/// <summary>"reelset": the reel strips of the base game and the free spins.</summary>
public class ReelSetInfo
{
    public string? type = "message";
    public ReelSetInfoArgs? args = new();
}
