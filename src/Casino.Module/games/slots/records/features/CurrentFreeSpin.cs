namespace Casino.Slots;

/// <summary>The free-spin counter of a round (no traffic uses it).</summary>
public class CurrentFreeSpin
{
    public int currentFreeSpin;
    public int totalFreeSpins;
}
