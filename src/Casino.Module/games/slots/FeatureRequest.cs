namespace Casino.Slots;

/// <summary>What a "FeatureRequest" asks for; the kind stays in the module, only the item number travels.</summary>
public enum FeatureRequest
{
    FreeSpin = 0,
    WheelBonus = 1,
    PickATile = 2,
}
