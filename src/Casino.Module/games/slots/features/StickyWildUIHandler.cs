using Casino.Engine;

namespace Casino.Slots;

/// <summary>
/// The sticky-wild overlays of a re-spin, one per tile id. Holds each tile's sticky-wild id (-1
/// none, 0 finished, above 0 live); the overlays' art and animation come with the feature's own work.
/// </summary>
public class StickyWildUIHandler : Component
{
    /// <summary>Tile id to sticky-wild id.</summary>
    public Dictionary<int, int> stickyWildIds = [];

    public virtual void EnableStickyWildSymbol(int tile, bool animate) => stickyWildIds[tile] = Math.Max(stickyWildIds.GetValueOrDefault(tile, 1), 1);

    public virtual void OnStartAnimation(int tile, string animationName) => EnableStickyWildSymbol(tile, true);

    /// <summary>Stops every overlay that holds a sticky wild or a finished one.</summary>
    public virtual void StopAllOverlays()
    {
        foreach (var tile in stickyWildIds.Keys.ToList())
        {
            if (stickyWildIds[tile] != -1)
            {
                stickyWildIds[tile] = -1;
            }
        }
    }

    /// <summary>Before a free spin: finished sticky wilds stop, live ones show again.</summary>
    public virtual void ResetBeforeFreeSpin()
    {
        foreach (var tile in stickyWildIds.Keys.ToList())
        {
            if (stickyWildIds[tile] == 0)
            {
                stickyWildIds[tile] = -1;
            }
        }
    }

    public bool AnyStickyWild() => stickyWildIds.Values.Any(static id => id > 0);

    protected override void Awake() => stickyWildIds = new Dictionary<int, int>(stickyWildIds);
}
