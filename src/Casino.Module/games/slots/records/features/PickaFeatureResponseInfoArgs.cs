namespace Casino.Slots;

/// <summary>The args of <see cref="PickaFeatureResponseInfo"/>.</summary>
public class PickaFeatureResponseInfoArgs
{
    public string? messageType = "FeatureType";
    public PickaFeatureData? data = new();
}
