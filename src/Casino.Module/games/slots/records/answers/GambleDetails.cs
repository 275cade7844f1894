namespace Casino.Slots;

/// <summary>Whether the spin's win may be gambled.</summary>
public class GambleDetails
{
    public bool isGambleEnabled;
    public int slotWin;
    public int gambledWin;
}
