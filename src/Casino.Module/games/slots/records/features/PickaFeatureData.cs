/*
 * Serves as the shared body of PickaFeatureRequestInfoArgs and PickaFeatureResponseInfoArgs, which
 * both carry the "FeatureType" message name.
 */
namespace Casino.Slots;

/// <summary>The pick-a-tile "FeatureType" answer.</summary>
public class PickaFeatureData
{
    public ExtendedPickResult? ExtendedPickResult = new();
    public FeatureType? FeatureType = new();
    public PickFeatureResult? PickFeatureResult = new();
}
