namespace Casino.Slots;

/// <summary>The body of "AutoPlayAllowed" (also a block of spin answers).</summary>
public class AutoSpinResponseInfoData
{
    public bool isAutoPlayAllowed;

    /// <summary>The number of the next auto spin.</summary>
    public int nextGameCounter;
}
