namespace Casino.Slots;

/// <summary>The pick-a-tile answer's envelope (named for the request it answers).</summary>
public class PickaFeatureRequestInfo
{
    public string? type = "message";
    public PickaFeatureRequestInfoArgs? args = new();
}
