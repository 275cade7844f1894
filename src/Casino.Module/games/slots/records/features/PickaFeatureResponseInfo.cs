namespace Casino.Slots;

/// <summary>The pick-a-tile answer's envelope.</summary>
public class PickaFeatureResponseInfo
{
    public string? type = "message";
    public PickaFeatureResponseInfoArgs? args = new();
}
