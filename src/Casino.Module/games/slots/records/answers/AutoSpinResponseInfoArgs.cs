/*
 * Pairs the message name with its nullable body.
 */
namespace Casino.Slots;

/// <summary>The args of "AutoPlayAllowed".</summary>
public class AutoSpinResponseInfoArgs
{
    public string? messageType = "AutoPlayAllowed";
    /// <summary>
    /// The default body reads as auto play disallowed.
    /// </summary>
    public AutoSpinResponseInfoData? data = new();
}
