using System.Numerics;
using Casino.Engine;
using Casino.Engine.UI;

namespace Casino.Slots;

/// <summary>
/// Draws the symbol of one reel cell (sprite, size, layer) and plays or stops its win animation:
/// the symbol's skeletal clip on track 0, or the title's custom hooks for a symbol without one.
/// </summary>
public class SlotAnimation : Component
{
    public TileInfo TileInformation = new();

    /// <summary>The symbol has no skeletal data: the screen's custom hooks animate it.</summary>
    public bool IsCustomAnimation;

    private SlotMachineManagerUI? _machine;
    private SlotGameUI? _screen;

    /// <summary>The reel machine whose symbol table is read: the one set here, else the scene's.</summary>
    public SlotMachineManagerUI? Machine
    {
        get => _machine != null ? _machine : SlotMachineManagerUI.Instance;
        set => _machine = value;
    }

    /// <summary>The screen whose custom hooks are called: the one set here, else the scene's.</summary>
    public SlotGameUI? Screen
    {
        get => _screen != null ? _screen : SlotGameUI.Instance;
        set => _screen = value;
    }

    /// <summary>
    /// Shows a symbol. A final tile also takes the symbol's id, first win animation and skeleton.
    /// An id without a symbol entry shows nothing (the caller logs it).
    /// </summary>
    public void SetUI(int symbolId, bool finalTile)
    {
        var info = TileInformation;
        var symbol = Machine?.GetSymbolInfo(symbolId);
        if (info.Symbol is { } image)
        {
            image.Sprite = symbol?.Symbol;
            image.Enabled = symbol?.Symbol is not null;
        }

        if (info.Tile is { } tile)
        {
            if (symbol is not null)
            {
                tile.SizeDelta = symbol.WeightHeight;
            }

            tile.Owner.SiblingIndex = info.DefaultLayer;
        }

        if (!finalTile)
        {
            return;
        }

        info.Id = symbolId;
        var first = symbol is { Payline.Count: > 0 } ? symbol.Payline[0] : null;
        info.AnimationName = first?.Name ?? string.Empty;
        info.Duration = first?.Duration ?? 0f;
        IsCustomAnimation = symbol?.Skeleton is null;
        if (info.WinningAnimation is { } skeleton)
        {
            if (!ReferenceEquals(skeleton.Skeleton, symbol?.Skeleton))
            {
                skeleton.Skeleton = symbol?.Skeleton;

                // The symbol's picture rides on the skeleton's first bone, so the win animation moves it.
                if (skeleton.GetComponent<SkeletonGraphic>() is { } graphic)
                {
                    graphic.ClearAttachments();
                    if (symbol?.Skeleton is { Bones.Count: > 0 } data && symbol.Symbol is { } sprite)
                    {
                        graphic.SetAttachment(data.Bones[0].Name, sprite, symbol.WeightHeight);
                    }
                }
            }
            else
            {
                skeleton.Initialize();
            }
        }
    }

    public void OnStartPaylineAnimation()
    {
        var info = TileInformation;
        if (info.Symbol is { } image)
        {
            image.Owner.SetActive(false);
        }

        if (IsCustomAnimation)
        {
            var position = info.Tile is { } tile ? tile.Position : Transform.Position;
            Screen?.PlayCustomSymbolAnimation(info.Id, position.X, position.Y, position.Z);
            return;
        }

        if (info.WinningAnimation is { } skeleton)
        {
            skeleton.SetAnimation(0, info.AnimationName, false);
            skeleton.Owner.SetActive(true);
        }
    }

    public void OnStopPaylineAnimation()
    {
        var info = TileInformation;
        if (info.Symbol is { } image)
        {
            image.Owner.SetActive(true);
        }

        if (IsCustomAnimation)
        {
            Screen?.StopCustomSymbolAnimation(info.Id);
            return;
        }

        if (info.WinningAnimation is { } skeleton)
        {
            skeleton.Owner.SetActive(false);
            skeleton.Initialize();
        }
    }

    /// <summary>Starts or stops the win animation (for scene bindings).</summary>
    public void OnGroupPaylineAnimation(bool show)
    {
        if (show)
        {
            OnStartPaylineAnimation();
        }
        else
        {
            OnStopPaylineAnimation();
        }
    }

    /// <summary>Static image shown = enable, win animation shown = not enable.</summary>
    public void SetSymbolEnable(bool enable)
    {
        var info = TileInformation;
        if (info.Symbol is { } image)
        {
            image.Owner.SetActive(enable);
        }

        if (info.WinningAnimation is { } skeleton && !IsCustomAnimation)
        {
            skeleton.Owner.SetActive(!enable);
        }
    }

    /// <summary>The wild's animation of the given step; a step the wild does not have is logged and changes nothing.</summary>
    public void SetWildSymbolAttribute(int step)
    {
        var wild = SlotGlobals.Instance?.Wild ?? -1;
        var steps = Machine?.GetSymbolInfo(wild)?.Payline;
        if (steps is null || step < 0 || step >= steps.Count)
        {
            Log.Error("SlotAnimation: the wild (" + wild + ") has no animation step " + step + "; the tile keeps " + TileInformation.AnimationName);
            return;
        }

        TileInformation.AnimationName = steps[step].Name;
        TileInformation.Duration = steps[step].Duration;
    }

    public float GetDuration() => TileInformation.Duration;

    public int GetSymbolId() => TileInformation.Id;

}
