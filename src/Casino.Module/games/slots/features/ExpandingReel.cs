using Casino.Engine;

namespace Casino.Slots;

/// <summary>Switches the reel machine between its base and expanded geometry; the switch itself comes with the feature's own work.</summary>
public class ExpandingReel : Component
{
    public static ExpandingReel? Instance
    {
        get => SceneSingleton<ExpandingReel>.Instance;
    }

    /// <summary>The base geometry and the expanded one.</summary>
    public ReelFrameInfo BaseReelFrame = new();
    public ReelFrameInfo ExpandedReelFrame = new();

    public virtual void ExtendedReelMode() => Log.Debug("ExpandingReel: expanded mode asked");
}
