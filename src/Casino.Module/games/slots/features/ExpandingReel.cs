using Casino.Engine;

namespace Casino.Slots;

/// <summary>Switches the reel machine between its base and expanded geometry; the switch itself comes with the feature's own work.</summary>
public class ExpandingReel : Component
{
    private static ExpandingReel? _instance;

    static ExpandingReel()
    {
        Runtime.Resetting += static () => _instance = null;
    }

    public static ExpandingReel? Instance
    {
        get
        {
            if (_instance == null)
            {
                _instance = SceneObject.FindFirst<ExpandingReel>();
            }

            return _instance;
        }
    }

    /// <summary>The base geometry and the expanded one.</summary>
    public ReelFrameInfo BaseReelFrame = new();
    public ReelFrameInfo ExpandedReelFrame = new();

    public virtual void ExtendedReelMode() => Log.Debug("ExpandingReel: expanded mode asked");
}
