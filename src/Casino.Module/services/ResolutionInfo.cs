namespace Casino.Utilities;

/// <summary>A portrait height for one aspect class.</summary>
[Serializable]
public class ResolutionInfo
{
    public AspectRatio ratio;

    public float YPosition;
}
