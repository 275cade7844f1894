namespace Casino.Slots;

/// <summary>The args of <see cref="PickaFeatureRequestInfo"/>.</summary>
public class PickaFeatureRequestInfoArgs
{
    public string? messageType = "FeatureType";
    public PickaFeatureData? data = new();
}
