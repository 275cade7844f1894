namespace Casino.Slots;

/// <summary>Extended attributes of a "reelset" (none read).</summary>
public class ReelSetInfoExtendedReelAttributes
{
}
