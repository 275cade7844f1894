using System.Numerics;
using Casino.Engine;
using Casino.Engine.Rendering;

namespace Casino.Slots;

/// <summary>How one symbol id is drawn and animated on the reels (scene data, indexed by the id).</summary>
public class SymbolInfo
{
    /// <summary>The symbol's name; the payline sound is <see cref="SlotSoundHandler.Payline"/> + this.</summary>
    public string Name = string.Empty;

    public Sprite? Symbol;

    /// <summary>Tiles of a winning combination from which the payline sound plays.</summary>
    public int MinimumSymbolsRequiredToPlaySound = 3;

    /// <summary>Size of the tile while it shows this symbol.</summary>
    public Vector2 WeightHeight = new(160, 160);

    public bool IsSecondLayerSymbol;

    /// <summary>Skeletal data of the win animation; none means the title draws a custom one.</summary>
    public SkeletonData? Skeleton;

    /// <summary>Win animations: entry 0 the ordinary one, later entries the wild's steps.</summary>
    public List<SkeletonInfo> Payline = [];
}
