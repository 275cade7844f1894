using Casino.Engine;
using Casino.Engine.UI;

namespace Casino.Slots;

/// <summary>The parts of one reel cell that show its symbol (scene data); a copy of the game gets its own, pointing at its own cell.</summary>
[Serializable]
public class TileInfo
{
    public SceneObject? GrandParent;

    /// <summary>The rectangle of the symbol.</summary>
    public RectTransform? Tile;

    /// <summary>The static symbol image.</summary>
    public Image? Symbol;

    /// <summary>Sibling index the tile returns to.</summary>
    public int DefaultLayer;

    public SkeletonAnimation? WinningAnimation;

    /// <summary>Symbol id of the final tile shown.</summary>
    public int Id = -1;

    /// <summary>Win animation to play.</summary>
    public string AnimationName = string.Empty;

    /// <summary>Its length in seconds.</summary>
    public float Duration;
}
