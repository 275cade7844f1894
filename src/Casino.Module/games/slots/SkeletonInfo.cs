namespace Casino.Slots;

/// <summary>One win animation of a symbol: its name in the skeleton and its length.</summary>
public class SkeletonInfo
{
    public string Name = string.Empty;

    /// <summary>Seconds.</summary>
    public float Duration;
}
