namespace Casino.Slots;

/// <summary>Extended reel attributes of a spin answer (none read).</summary>
public class SpinResponseInfoExtendedReelAttributes
{
}
