namespace Casino.Slots;

/// <summary>The wheel bonus's "FeatureType" answer.</summary>
public class PickResultData
{
    public PickResult? PickResult = new();
}
