using System.Numerics;
using Casino.BlackJack.Records;
using Casino.Engine;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.BlackJack;

/// <summary>
/// The table's layout by device class and orientation: the rack, the action buttons, the logo, the
/// limits panel, the pays panels and the background strips, placed once at start.
/// </summary>
/// <remarks>
/// The placements below are in the units of a 1136 x 640 screen (the 16:9 phone: its strip spans
/// 1136, the wider phones' 1254); the table is built on a 1920 x 1080 canvas, so positions and
/// sizes are multiplied by <see cref="LayoutUnit"/>. Scales are the targets' own: the rack's
/// scale numbers are read against a rack of <see cref="RackScaleUnit"/> times its built size.
/// </remarks>
public sealed partial class BJUIManager
{
    /// <summary>Canvas units per layout unit (1080 / 640).</summary>
    public const float LayoutUnit = 1080f / 640f;

    /// <summary>The rack's scale numbers are read against a rack this many times its built size.</summary>
    public const float RackScaleUnit = 2.5f;

    /// <summary>The tag of the layout's log lines.</summary>
    public const string LayoutLogTag = "[BJ Layout]";

    public CanvasScaler? mainCanvas;
    public RectTransform? buttonHolder;
    public RectTransform? minMaxRect;
    public RectTransform? paysTextObject;
    public RectTransform? pairPaysObject;
    public RectTransform? bgLandscape;
    public RectTransform? gameBgStrip;
    public SceneObject? landscapeBottomPannel;
    public SceneObject? portraitBottomPanel;

    private bool _layoutMade;

    /// <summary>The targets a placement moves.</summary>
    public enum LayoutTarget
    {
        MinMax,
        Logo,
        Pays,
        PairPays,
        Chips,
        Buttons,
        Band,
        Strip,
    }

    /// <summary>The device class by the ratio of the longer screen side to the shorter.</summary>
    public static AspectResolution GetDeviceResolution() => GetDeviceResolution(Screen.Width, Screen.Height);

    /// <summary>The device class of a screen of <paramref name="width"/> x <paramref name="height"/>: above 1.78 large phone, above 1.5 phone, above 1.25 tablet, else folding.</summary>
    public static AspectResolution GetDeviceResolution(int width, int height)
    {
        var longer = Math.Max(width, height);
        var shorter = Math.Max(1, Math.Min(width, height));
        var ratio = (float)longer / shorter;
        Log.Debug(LayoutLogTag + " aspect ratio " + ratio.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture) + " of " + longer + " x " + shorter);
        return ratio switch
        {
            > 1.78f => AspectResolution.IPHONELARGE,
            > 1.5f => AspectResolution.IPHONE,
            > 1.25f => AspectResolution.IPAD,
            _ => AspectResolution.ZFOLD,
        };
    }

    /// <summary>
    /// Takes the orientation class from the device (lying flat changes nothing) and lays the table
    /// out; outside the start only when the class changed.
    /// </summary>
    public void CheckScreenResolution(bool bFromStart)
    {
        bool landscape;
        switch (DeviceOrientation.ReadPhysicalOrientation())
        {
            case PhysicalOrientation.LandscapeLeft or PhysicalOrientation.LandscapeRight:
                landscape = true;
                break;
            case PhysicalOrientation.Portrait or PhysicalOrientation.PortraitUpsideDown:
                landscape = false;
                break;
            default:
                if (bFromStart && !_layoutMade)
                {
                    // Lying flat at start: the window's shape decides.
                    landscape = Screen.Width >= Screen.Height;
                    break;
                }

                return;
        }

        if (!bFromStart && _layoutMade && landscape == IsLandscape)
        {
            return;
        }

        IsLandscape = landscape;
        UpdateUIPosition();
    }

    /// <summary>Places every layout target for the device class, the orientation and the table's layout.</summary>
    public void UpdateUIPosition()
    {
        if (Manager is not { } manager)
        {
            return;
        }

        _layoutMade = true;
        landscapeBottomPannel?.SetActive(IsLandscape);
        portraitBottomPanel?.SetActive(!IsLandscape);

        var plan = LayoutPlan.For(IsLandscape, manager.CurrentGame, manager.CurrentGameType, deviceResolution);
        if (plan.Scrolls is { } scrolls && tableScrollView != null)
        {
            tableScrollView.Horizontal = scrolls;
            if (!scrolls && tableScrollView.Content is { } content)
            {
                content.Pivot = new Vector2(0.5f, 0.5f);
                content.AnchoredPosition = Vector2.Zero;
                tableScrollView.StopMovement();
            }

            seatSpread?.Spread(scrolls);
        }

        foreach (var placement in plan.Placements)
        {
            Apply(placement);
        }

        if (plan.Match is { } match && mainCanvas != null)
        {
            mainCanvas.MatchWidthOrHeight = match;
        }

        Log.Debug(LayoutLogTag + " " + (IsLandscape ? "landscape" : "portrait") + " " + manager.CurrentGame + " for " + deviceResolution);
    }

    private void Apply(Placement placement)
    {
        var target = Target(placement.Target);
        if (target == null)
        {
            return;
        }

        if (placement.Pivot is { } pivot)
        {
            target.Pivot = pivot;
        }

        if (placement.Anchors is { } anchors)
        {
            target.AnchorMin = anchors;
            target.AnchorMax = anchors;
        }

        if (placement.Width is { } width)
        {
            target.SetSizeWithCurrentAnchors(RectAxis.Horizontal, width * LayoutUnit);
        }

        if (placement.Size is { } size)
        {
            target.SizeDelta = size * LayoutUnit;
        }

        if (placement.Position is { } position)
        {
            target.AnchoredPosition = position * LayoutUnit;
        }

        if (placement.Scale is { } scale)
        {
            var s = placement.Target == LayoutTarget.Chips ? scale * RackScaleUnit : scale;
            target.LocalScale = new Vector3(s, s, 1f);
        }
    }

    private RectTransform? Target(LayoutTarget target) => target switch
    {
        LayoutTarget.MinMax => minMaxRect,
        LayoutTarget.Logo => backgroundLogo == null ? null : backgroundLogo.Transform,
        LayoutTarget.Pays => paysTextObject,
        LayoutTarget.PairPays => pairPaysObject,
        LayoutTarget.Chips => chipHolder,
        LayoutTarget.Buttons => buttonHolder,
        LayoutTarget.Band => bgLandscape,
        LayoutTarget.Strip => gameBgStrip,
        _ => null,
    };

    /// <summary>One target's settings, in layout units; what is null is left as it is.</summary>
    public readonly record struct Placement(LayoutTarget Target, Vector2? Pivot = null, Vector2? Anchors = null, Vector2? Position = null, Vector2? Size = null, float? Scale = null, float? Width = null);

    /// <summary>The placements of one table in one orientation and class, the canvas match and whether the table scrolls (null: not touched).</summary>
    public sealed record LayoutPlan(IReadOnlyList<Placement> Placements, float? Match, bool? Scrolls)
    {
        private static readonly Vector2 Middle = new(0.5f, 0.5f);
        private static readonly Vector2 BottomLeft = Vector2.Zero;
        private static readonly Vector2 BottomRight = new(1f, 0f);
        private static readonly Vector2 BottomMiddle = new(0.5f, 0f);

        /// <summary>The plan for an orientation, a layout, a table variant and a device class.</summary>
        public static LayoutPlan For(bool landscape, BJConstants.CurrentGame layout, GameType variant, AspectResolution device)
        {
            var perfect = layout == BJConstants.CurrentGame.PerfectBlackJack;
            return (landscape, perfect) switch
            {
                (true, true) => PerfectLandscape(device),
                (true, false) => Landscape(device),
                (false, true) => PerfectPortrait(device),
                _ => Portrait(device, variant),
            };
        }

        private static LayoutPlan PerfectLandscape(AspectResolution device)
        {
            var large = device == AspectResolution.IPHONELARGE;
            return new LayoutPlan(
            [
                new(LayoutTarget.Band, Size: new Vector2(1536, 100)),
                new(LayoutTarget.Logo, Width: 800, Position: new Vector2(0, large ? -190 : -210), Scale: large ? 0.8f : 0.9f),
                new(LayoutTarget.Chips, Pivot: BottomLeft, Anchors: BottomLeft, Position: new Vector2(180, 60), Scale: large ? 0.35f : 0.4f),
                new(LayoutTarget.Buttons, Pivot: BottomRight, Anchors: BottomRight, Position: new Vector2(-260, 120), Scale: 0.8f),
                new(LayoutTarget.Band, Size: new Vector2(large ? 1254 : 1136, 100)),
            ], null, null);
        }

        private static LayoutPlan Landscape(AspectResolution device)
        {
            var large = device == AspectResolution.IPHONELARGE;
            var placements = new List<Placement>
            {
                new(LayoutTarget.MinMax, Position: new Vector2(-240, -110)),
                new(LayoutTarget.Logo, Position: new Vector2(0, -240)),
                new(LayoutTarget.Pays, Position: new Vector2(-390, -210)),
                new(LayoutTarget.PairPays, Position: new Vector2(370, -190)),
                new(LayoutTarget.Chips, Pivot: BottomLeft, Anchors: BottomLeft, Position: new Vector2(200, 40), Scale: large ? 0.3f : 0.4f),
                new(LayoutTarget.Buttons, Pivot: BottomRight, Anchors: BottomRight, Position: new Vector2(-240, 100), Scale: large ? 0.8f : 1f),
            };
            var (size, y, match) = device switch
            {
                AspectResolution.IPHONELARGE => (new Vector2(1254, 600), -390f, 0.5f),
                AspectResolution.IPHONE => (new Vector2(1136, 600), -360f, 0.5f),
                AspectResolution.IPAD => (new Vector2(1136, 600), -320f, 0.1f),
                _ => ((Vector2?)null, -350f, 0.5f),
            };
            placements.Add(new(LayoutTarget.Strip, Size: size, Position: new Vector2(0, y)));
            return new LayoutPlan(placements, match, false);
        }

        private static LayoutPlan PerfectPortrait(AspectResolution device)
        {
            var placements = new List<Placement>
            {
                new(LayoutTarget.Logo, Position: new Vector2(0, -350), Width: 700, Scale: 0.9f),
            };
            if (device == AspectResolution.IPAD)
            {
                placements.Add(new(LayoutTarget.Logo, Position: new Vector2(0, -280)));
            }

            var chipScale = device == AspectResolution.IPHONELARGE ? 0.3f : 0.4f;
            Vector2? chipPosition = device switch
            {
                AspectResolution.IPHONELARGE or AspectResolution.IPHONE => new Vector2(0, 160),
                AspectResolution.IPAD => new Vector2(0, 140),
                _ => null,
            };
            Vector2? buttonPosition = device switch
            {
                AspectResolution.IPHONELARGE or AspectResolution.IPAD => new Vector2(0, 340),
                AspectResolution.IPHONE => new Vector2(0, 350),
                _ => null,
            };
            Vector2? band = device switch
            {
                AspectResolution.IPHONELARGE or AspectResolution.IPHONE => new Vector2(1536, 220),
                AspectResolution.IPAD => new Vector2(1536, 180),
                _ => null,
            };
            placements.Add(new(LayoutTarget.Chips, Pivot: Middle, Anchors: BottomMiddle, Scale: chipScale, Position: chipPosition));
            placements.Add(new(LayoutTarget.Buttons, Pivot: Middle, Anchors: BottomMiddle, Scale: 0.8f, Position: buttonPosition));
            placements.Add(new(LayoutTarget.Band, Size: band));
            return new LayoutPlan(placements, null, null);
        }

        private static LayoutPlan Portrait(AspectResolution device, GameType variant)
        {
            var (minMax, logo, chipScale, chips, buttonScale, buttons, match, strip) = device switch
            {
                AspectResolution.IPAD => (new Vector2(-240, -280), new Vector2(0, -400), 0.35f, new Vector2(0, 100), 0.8f, new Vector2(0, 270), 0.5f, new Vector2(0, -250)),
                AspectResolution.IPHONE => (new Vector2(-240, -330), new Vector2(0, -465), 0.4f, new Vector2(0, 110), 1f, new Vector2(0, 309), 0.5f, new Vector2(0, -100)),
                AspectResolution.IPHONELARGE => (new Vector2(-240, -330), new Vector2(0, -465), 0.4f, new Vector2(0, 110), 1f, new Vector2(0, 309), 0.4f, new Vector2(0, -50)),
                _ => (new Vector2(-285, -295), new Vector2(0, -395), 0.4f, new Vector2(0, 110), 1f, new Vector2(0, 309), 0.2f, new Vector2(0, -250)),
            };
            var placements = new List<Placement> { new(LayoutTarget.MinMax, Position: minMax) };
            if (variant != GameType.NyrablackJackPro)
            {
                // The pro table keeps its own rack, buttons and logo in portrait.
                placements.Add(new(LayoutTarget.Logo, Position: logo));
                placements.Add(new(LayoutTarget.Chips, Pivot: Middle, Anchors: BottomMiddle, Scale: chipScale, Position: chips));
                placements.Add(new(LayoutTarget.Buttons, Pivot: Middle, Anchors: BottomMiddle, Scale: buttonScale, Position: buttons));
            }

            placements.Add(new(LayoutTarget.Strip, Position: strip));
            return new LayoutPlan(placements, match, true);
        }
    }
}
