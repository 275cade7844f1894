namespace Casino.Slots;

/// <summary>Whether the spin triggered a feature, and the tiles that did it.</summary>
public class FeatureTrigger
{
    public bool isFeatureTriggered;
    public List<int>? triggeringSymbols = [];
}
