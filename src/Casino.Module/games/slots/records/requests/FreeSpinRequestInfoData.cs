namespace Casino.Slots;

/// <summary>The body of "FeatureRequest": 0 for a free spin, else the wedge's round or the picked cell.</summary>
public class FreeSpinRequestInfoData
{
    public int itemNo;
}
