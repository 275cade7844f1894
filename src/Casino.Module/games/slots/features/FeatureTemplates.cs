/*
 * Fills a slot screen's celebration, jackpot and offers objects with children, components and the
 * references between them. Build is the way in: for each of the three objects the screen has, one
 * builder covers the panel, adds its handler component and assigns the new labels, images and
 * buttons to the handler's fields. The handlers act on those fields later, as CelebrationHandler
 * does from Start, so the wiring has to be complete by then. In the jackpot panel, a level is an
 * index into LevelNames and ties together a wedge, a pool row, a sprite and a marker position. The
 * class itself keeps constants and fixed values, no state between calls.
 */
using System.Globalization;
using System.Numerics;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.Text;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Slots;

/// <summary>
/// Builds the feature panels a slot screen opens into its placeholder templates: the big-win
/// celebration, the jackpot panel (wheel, pools, marker and its celebration) and the host-granted
/// offers dialog with its row. Each covers the whole screen and takes every touch while it is up.
/// </summary>
/// <remarks>
/// Landscape and portrait placements follow the game's 1920 x 1080 reference canvas: everything
/// fits in 1000 units of width, so an upright window (about 1080 wide) shows it whole.
/// </remarks>
public static class FeatureTemplates
{
    /// <summary>
    /// The sprite names are looked up in the content bundle through SlotGameTemplates.Sprite, so a
    /// renamed asset needs the same change here.
    /// </summary>
    public const string GlowSprite = "celebration_glow";
    public const string CoinSprite = "celebration_coin";
    public const string WheelSprite = "jackpot_wheel";
    public const string PointerSprite = "jackpot_pointer";
    /// <summary>
    /// Also sets the wheel area's height and the offsets of the pointer, spin button and spin
    /// count, which follow when it changes. WedgeLabelRadius doesn't follow and has to stay below
    /// half of it: a caption box 70 high centred at 190 reaches from 155 to 225, inside the wheel's
    /// radius of 300.
    /// </summary>
    public const float WheelSize = 600f;
    public const float WedgeLabelRadius = 190f;
    /// <summary>
    /// The distance from one pool row to the next. A row is 12 lower than this, which leaves the
    /// gap between rows, while the marker takes the full height and so overlaps the row it frames.
    /// </summary>
    public const float PoolRowHeight = 104f;

    /// <summary>The wedges' captions, Colossal to Blitz.</summary>
    public static readonly IReadOnlyList<string> LevelNames = ["COLOSSAL", "MEGA", "SUPER", "QUICK", "BLITZ"];

    /// <summary>
    /// Serves as both anchor and pivot, so that a position given with it is measured from the
    /// parent's centre to the child's centre.
    /// </summary>
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Color Gold = new(0.88f, 0.69f, 0.25f, 1f);
    private static readonly Color Panel = new(0.05f, 0.07f, 0.13f, 0.96f);
    private static readonly Color Backdrop = new(0f, 0f, 0f, 0.78f);

    /// <summary>
    /// Level 0 gives "jackpot_level_0", the emblem for COLOSSAL, and level 4 gives
    /// "jackpot_level_4", for BLITZ. The pool row's emblem and its JackpotSkyreach entry both use
    /// this name, so they show the same picture.
    /// </summary>
    public static string LevelSprite(int level) => "jackpot_level_" + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Each of the three objects is optional, and one that is null is passed over; a null bundle or
    /// screen throws before anything is built. Call it once per screen: the children are added
    /// without looking for earlier ones, so a second call would stack another set on the same
    /// panels.
    /// </summary>
    public static void Build(ContentBundle bundle, SlotGameUI screen)
    {
        ArgumentNullException.ThrowIfNull(bundle);
        ArgumentNullException.ThrowIfNull(screen);
        if (screen.Celebration != null)
        {
            BuildCelebration(screen.Celebration, bundle);
        }

        if (screen.JackPotPanel != null)
        {
            BuildJackpot(screen.JackPotPanel, bundle);
        }

        if (screen.BonusFreeSpinPrefab != null)
        {
            BuildOffers(screen.BonusFreeSpinPrefab);
        }
    }

    /// <summary>A placeholder made to cover the screen with a dim backdrop that catches touches.</summary>
    private static void Cover(SceneObject panel)
    {
        // An Image already on the panel is reused and recoloured, so the panel doesn't end up with
        // two. Art added above it passes raycastTarget: false, which leaves touches to this
        // backdrop and to the controls.
        panel.Stretch();
        var image = panel.GetComponent<Image>() ?? panel.AddComponent<Image>();
        image.Color = Backdrop;
        image.RaycastTarget = true;
    }

    private static void BuildCelebration(SceneObject panel, ContentBundle bundle)
    {
        Cover(panel);
        // CelebrationHandler checks these references for null before using them, so a forgotten
        // assignment raises no error: that part of the celebration just doesn't show or move.
        var handler = panel.AddComponent<CelebrationHandler>();

        // The handler sets this object's scale to zero and then punches it by 0.2, so its size is
        // chosen for that scale: 0.2 of 4000 units is 800.
        var glow = panel.AddChild("Glow").Anchored(Middle, Middle, Middle, Vector2.Zero, new Vector2(4000, 4000));
        glow.AddImage(Color.White, SlotGameTemplates.Sprite(bundle, GlowSprite), raycastTarget: false);
        handler.PanelObject = glow;

        // Starts at full size here; PlayCelebrationAnimation sets its scale to zero and brings it
        // up to 1, taking the banners and the amount along as its children.
        var win = panel.AddChild("WinPanel").Anchored(Middle, Middle, Middle, Vector2.Zero, new Vector2(940, 480));
        var frame = win.AddImage(Color.White, SlotGameTemplates.Sprite(bundle, SlotGameTemplates.ReelFrameSprite), raycastTarget: false);
        frame.Type = ImageType.Sliced;
        handler.WinPanel = win;
        // Both banners fill the same part of the panel, so just one may be active at a time.
        // OnInitialise and ShowSuperBigWin keep to that by switching them as a pair.
        handler.bigWin = Banner(win, "BigWin", "BIG WIN", Gold);
        handler.superBigWin = Banner(win, "SuperBigWin", "SUPER BIG WIN", new Color(1f, 0.55f, 0.2f, 1f));
        handler.superBigWin.SetActive(false);
        handler.WinAmount = SlotGameTemplates.Text(win, "Amount", string.Empty, 96, Color.White);
        handler.WinAmount.Owner.StretchOver(new Vector2(0f, 0.12f), new Vector2(1f, 0.5f));
        handler.WinAmount.OutlineWidth = 0.2f;

        // The coins fly behind the amount.
        handler.coinParticle = Coins(panel, bundle);
        // Later siblings draw on top, and the coins were added last. Taking over the panel's index
        // moves them below it: with glow 0, panel 1 and coins 2, the coins become 1 and the panel
        // 2.
        handler.coinParticle.Owner.SiblingIndex = win.SiblingIndex;
    }

    /// <summary>
    /// Returns the label's owner rather than the label, because the handler switches whole objects
    /// on and off. Best fit lets a long caption such as SUPER BIG WIN shrink from 110 towards 40 to
    /// stay inside the box.
    /// </summary>
    private static SceneObject Banner(SceneObject parent, string name, string caption, Color colour)
    {
        var label = SlotGameTemplates.Text(parent, name, caption, 110, colour);
        label.Owner.StretchOver(new Vector2(0f, 0.52f), new Vector2(1f, 0.95f));
        label.BestFit = true;
        label.MinSize = 40;
        label.MaxSize = 110;
        label.OutlineWidth = 0.25f;
        return label.Owner;
    }

    /// <summary>Coins thrown up from the bottom centre, falling back.</summary>
    private static ParticleEmitter Coins(SceneObject parent, ContentBundle bundle)
    {
        // The numbers below belong together. A coin going straight up at 1300 against a gravity of
        // 1100 peaks after about 1.18 s, some 768 units up. After its 2.4 s it has risen 3120 and
        // fallen 3168, so it ends 48 below its start, near the bottom edge. Changing speed,
        // gravity or lifetime alone makes coins vanish in mid-air or live on below the screen.
        var coins = parent.AddChild("Coins").Anchored(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Middle, new Vector2(0, 40), new Vector2(10, 10));
        var emitter = coins.AddComponent<ParticleEmitter>();
        emitter.Sprite = SlotGameTemplates.Sprite(bundle, CoinSprite);
        // A starting rate: CelebrationHandler sets 15 again and goes to 50 in the super stage, and
        // the jackpot celebration replaces it with 40.
        emitter.RateOverTime = 15f;
        emitter.StartLifetime = 2.4f;
        emitter.StartSpeed = 1300f;
        emitter.Direction = 90f;
        emitter.Spread = 28f;
        emitter.Gravity = new Vector2(0f, -1100f);
        emitter.StartSize = 48f;
        emitter.EndSize = 40f;
        emitter.Seed = 7;
        coins.AddComponent<ParticleGraphic>();
        return emitter;
    }

    private static void BuildJackpot(SceneObject panel, ContentBundle bundle)
    {
        Cover(panel);
        // A handler already on the panel is kept and wired, so references to it stay good and the
        // panel doesn't get a second one.
        var handler = panel.GetComponent<JackpotUIHandler>() ?? panel.AddComponent<JackpotUIHandler>();
        var title = SlotGameTemplates.Text(panel, "Title", "SKYREACH JACKPOT", 64, Gold);
        SlotGameTemplates.Place(title.Owner, new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(0, -90), new Vector2(1000, 90));
        title.OutlineWidth = 0.2f;

        // The wheel, its pointer, the spin button and the count.
        var wheelArea = new SceneObject("WheelArea", panel);
        // The two offsets are for the two orientations: the wheel stands left of the pools in the
        // first and above them in the second. When stacked, this area spans -100 to 760 and the
        // pools -780 to -260, so they don't overlap.
        SlotGameTemplates.Place(wheelArea, Middle, new Vector2(-380, -40), new Vector2(0, 330), new Vector2(WheelSize, WheelSize + 260));
        var wheelObject = wheelArea.AddChild("Wheel").Anchored(Middle, Middle, Middle, new Vector2(0, 60), new Vector2(WheelSize, WheelSize));
        wheelObject.AddImage(Color.White, SlotGameTemplates.Sprite(bundle, WheelSprite), raycastTarget: false);
        var wheel = wheelArea.AddComponent<WheelHandler>();
        wheel.wheelCircle = wheelObject.Transform;
        wheel.wheelWedges = new WheelWedge[LevelNames.Count];
        // Whole-number division, exact for five levels at 72 degrees. A count that doesn't divide
        // 360 would lose the remainder and shift the later wedges.
        var wedgeAngle = 360 / LevelNames.Count;
        var indicatorAngle = 90f - wheel.IndicatorAngleOffSet;
        for (var level = 0; level < LevelNames.Count; level++)
        {
            // Placed so that the turn that aims at this wedge brings it under the pointer, upright.
            var turn = (indicatorAngle - (wedgeAngle * level)) % 360f;
            // Takes the wheel's turn back. If indicatorAngle were 90, level 1 would have a turn of
            // 18, and its caption would sit 18 degrees clockwise of the top, at about (59, 181).
            // Turning the wheel by 18 then brings it to (0, 190). From level 2 on the turn would
            // be negative, which is still a valid rotation.
            var back = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -turn * MathF.PI / 180f);
            var at = Vector3.Transform(new Vector3(0f, WedgeLabelRadius, 0f), back);
            var wedgeObject = wheelObject.AddChild("Wedge" + level.ToString(CultureInfo.InvariantCulture))
                .Anchored(Middle, Middle, Middle, new Vector2(at.X, at.Y), new Vector2(230, 70));
            // The same backward angle tilts the caption, so the wheel's turn cancels it and the
            // text is level under the pointer.
            wedgeObject.Transform.LocalEulerAngles = new Vector3(0f, 0f, -turn);
            var wedge = wedgeObject.AddComponent<WheelWedge>();
            wedge.Index = level;
            // The cast relies on LevelNames standing in the order of JackpotType's values, counted
            // from 0. Reordering one without the other would put the wrong caption on a wedge.
            wedge.CurrentJackpotType = (JackpotType)level;
            wedge.Label = SlotGameTemplates.Text(wedgeObject, "Label", LevelNames[level], 40, Color.White);
            wedge.Label.Owner.Stretch();
            wedge.Label.OutlineWidth = 0.25f;
            wheel.wheelWedges[level] = wedge;
        }

        // Pivoted at its top edge, 400 above the area's centre, and 90 high, so it reaches down to
        // 310. The wheel's rim is at 360, so the tip overlaps the wheel by 50. It is a child of
        // the area, not of the wheel, and so stays put while the wheel turns.
        var pointer = wheelArea.AddChild("Pointer").Anchored(Middle, Middle, new Vector2(0.5f, 1f), new Vector2(0, 60 + (WheelSize / 2f) + 40f), new Vector2(72, 90));
        pointer.AddImage(Color.White, SlotGameTemplates.Sprite(bundle, PointerSprite), raycastTarget: false);
        wheel.indicator = pointer.Transform;

        var spinObject = new SceneObject("SpinButton", wheelArea);
        handler.spinButton = SlotGameTemplates.Button(spinObject, "Spin", "jackpot_spin_text", "SPIN", new Color(0.2f, 0.62f, 0.3f, 1f), new Vector2(0, -(WheelSize / 2f) - 10f), new Vector2(0, -(WheelSize / 2f) - 10f), 120);
        handler.spinAvaliable = SlotGameTemplates.Text(wheelArea, "SpinsLeft", "0/0", 40, Color.White);
        handler.spinAvaliable.Owner.Anchored(Middle, Middle, Middle, new Vector2(170, -(WheelSize / 2f) - 10f), new Vector2(160, 60));
        handler.wheel = wheel;

        // The pools, Colossal at the top, and the marker that frames the won level.
        var pools = new SceneObject("Pools", panel);
        SlotGameTemplates.Place(pools, Middle, new Vector2(440, -20), new Vector2(0, -520), new Vector2(620, PoolRowHeight * LevelNames.Count));
        handler.Skyreach = new JackpotSkyreach[LevelNames.Count];
        handler.winBoxPosition = new Vector2[LevelNames.Count];
        for (var level = 0; level < LevelNames.Count; level++)
        {
            // Centres the rows on the parent: for five levels y is 208, 104, 0, -104 and -208,
            // from Colossal down to Blitz.
            var y = ((LevelNames.Count - 1) / 2f - level) * PoolRowHeight;
            var row = pools.AddChild("Pool" + level.ToString(CultureInfo.InvariantCulture)).Anchored(Middle, Middle, Middle, new Vector2(0, y), new Vector2(600, PoolRowHeight - 12));
            row.AddImage(Panel, raycastTarget: false);
            row.AddChild("Emblem").Anchored(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Middle, new Vector2(50, 0), new Vector2(80, 80))
                .AddImage(Color.White, SlotGameTemplates.Sprite(bundle, LevelSprite(level)), raycastTarget: false);
            var name = SlotGameTemplates.Text(row, "Name", LevelNames[level], 34, Gold);
            name.Alignment = TextAnchor.MiddleLeft;
            name.Owner.StretchOver(new Vector2(0.18f, 0f), new Vector2(0.55f, 1f));
            var amount = SlotGameTemplates.Text(row, "Pool", "-", 36, Color.White);
            amount.Alignment = TextAnchor.MiddleRight;
            amount.Owner.StretchOver(new Vector2(0.5f, 0f), new Vector2(0.96f, 1f));
            handler.Skyreach[level] = new JackpotSkyreach
            {
                SoundFileName = "JP_Landing",
                JackpotImage = SlotGameTemplates.Sprite(bundle, LevelSprite(level)),
                JackpotProUGUIText = amount,
                Duration = level == (int)JackpotType.Colossal ? 5f : 4f,
            };
            // Usable as the marker's position without conversion, because the marker has the same
            // parent and anchors as the rows. Moving the marker to another parent would break
            // that.
            handler.winBoxPosition[level] = new Vector2(0, y);
        }

        // Added after the rows, so that its frame draws over them.
        handler.spineAnimator = Marker(pools);
        handler.wheelSoundFileName = ["wheelTick"];
        handler.celebrationPanel = JackpotCelebration(panel, bundle);
    }

    /// <summary>A gold frame the size of a pool row, shown by its skeleton's visibility.</summary>
    private static UISpineAnimator Marker(SceneObject pools)
    {
        var marker = pools.AddChild("Marker").Anchored(Middle, Middle, Middle, Vector2.Zero, new Vector2(616, PoolRowHeight));
        var skeleton = marker.AddComponent<SkeletonAnimation>();
        // A skeleton with one bone and a one-second clip whose two keys are equal, so nothing
        // moves; it gives the animator something to play. The bone name in the keys has to match
        // the bone added here.
        var data = new SkeletonData("jackpot_marker").AddBone("frame", Vector3.Zero);
        data.AddAnimation(new SkeletonClip("mark", 1f)
            .AddKey("frame", 0f, new BonePose(Vector3.Zero, 0f, Vector3.One))
            .AddKey("frame", 1f, new BonePose(Vector3.Zero, 0f, Vector3.One)));
        skeleton.Skeleton = data;
        skeleton.Visible = false;
        // The visible frame comes from the four Edge children below, not from a skeleton sprite.
        // On 616 x 104 the top and bottom bars are about 8 units thick and the side bars about 9.
        marker.AddComponent<SkeletonGraphic>().DrawsCurrentSprite = false;
        foreach (var (min, max) in new[]
        {
            (new Vector2(0f, 0.92f), new Vector2(1f, 1f)),
            (new Vector2(0f, 0f), new Vector2(1f, 0.08f)),
            (new Vector2(0f, 0f), new Vector2(0.015f, 1f)),
            (new Vector2(0.985f, 0f), new Vector2(1f, 1f)),
        })
        {
            marker.AddChild("Edge").StretchOver(min, max).AddImage(SlotGameTemplates.GlowColour, raycastTarget: false);
        }

        var animator = marker.AddComponent<UISpineAnimator>();
        animator.Skeleton = skeleton;
        // Has to be the name of the clip added to the skeleton data above.
        animator.AnimationName = "mark";
        animator.Loop = true;
        return animator;
    }

    /// <summary>The jackpot's celebration: the level's emblem, "JACKPOT!" and the amount, kept inactive inside the panel.</summary>
    private static SceneObject JackpotCelebration(SceneObject panel, ContentBundle bundle)
    {
        // The inactive holder is what hides the celebration, which itself stays active. Under an
        // active parent it would show without being switched on.
        var holder = panel.AddChild("Templates");
        holder.SetActive(false);
        var celebration = holder.AddChild("JackpotCelebration");
        Cover(celebration);
        var handler = celebration.AddComponent<JackpotCelebrationHandler>();
        var glow = celebration.AddChild("Glow").Anchored(Middle, Middle, Middle, new Vector2(0, 120), new Vector2(900, 900));
        glow.AddImage(Color.White, SlotGameTemplates.Sprite(bundle, GlowSprite), raycastTarget: false);
        var emblem = celebration.AddChild("Emblem").Anchored(Middle, Middle, Middle, new Vector2(0, 120), new Vector2(340, 340));
        // Has no sprite yet, as the won level isn't known while the panel is being built.
        handler.WinnerJackpot = emblem.AddImage(Color.White, null, raycastTarget: false);
        var title = SlotGameTemplates.Text(celebration, "Title", "JACKPOT!", 110, Gold);
        title.Owner.Anchored(Middle, Middle, Middle, new Vector2(0, -140), new Vector2(1000, 130));
        title.OutlineWidth = 0.25f;
        handler.winningText = SlotGameTemplates.Text(celebration, "Amount", string.Empty, 96, Color.White);
        handler.winningText.Owner.Anchored(Middle, Middle, Middle, new Vector2(0, -270), new Vector2(1000, 120));
        handler.winningText.OutlineWidth = 0.2f;
        var coins = Coins(celebration, bundle);
        coins.RateOverTime = 40f;
        // Takes the object, not the emitter as CelebrationHandler's field of the same name does.
        // It starts inactive, so no coins fly until it is switched on.
        handler.coinParticle = coins.Owner;
        coins.Owner.SetActive(false);
        return celebration;
    }

    private static void BuildOffers(SceneObject panel)
    {
        Cover(panel);
        var manager = panel.AddComponent<BonusFreeSpinManager>();
        // The manager sits on the panel, not on this dialog, so switching the dialog off doesn't
        // switch off the manager too.
        var dialog = new SceneObject("Dialog", panel);
        SlotGameTemplates.Place(dialog, Middle, Vector2.Zero, Vector2.Zero, new Vector2(1000, 760));
        dialog.AddImage(Panel);
        dialog.SetActive(false);
        manager.canvas = dialog;
        manager.titleText = SlotGameTemplates.Text(dialog, "Title", string.Empty, 38, Gold);
        // Shifted 30 to the left so that it spans -440 to 380, leaving the right corner to the
        // close button centred at 440.
        manager.titleText.Owner.Anchored(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(-30, -20), new Vector2(820, 100));
        manager.titleText.Wrap = true;
        manager.Close = SlotGameTemplates.Button(dialog, "Close", "close_text", "X", Gold, new Vector2(440, 320), new Vector2(440, 320), 80);

        var viewport = dialog.AddChild("ScrollView").Anchored(Middle, Middle, Middle, new Vector2(0, -10), new Vector2(940, 480));
        // Almost invisible, but unlike the rows it doesn't opt out of raycasts, so a drag on the
        // list has something to land on.
        viewport.AddImage(new Color(1f, 1f, 1f, 0.02f));
        viewport.AddComponent<RectMask>();
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        manager.scrollView = viewport.Transform;
        // Anchored and pivoted at the top, so the list grows downwards as rows are added. Its
        // height starts at zero and comes from the fitter, which takes it from the grid.
        var content = viewport.AddChild("Content").Anchored(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, Vector2.Zero);
        var grid = content.AddComponent<GridLayoutGroup>();
        // Equal to the size OfferRow gives its row; change both together. Two rows need 436 units
        // and fit the 480 of the viewport, while three need 662 and scroll.
        grid.CellSize = new Vector2(900, 210);
        grid.Spacing = new Vector2(0, 16);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 1;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content.Transform;
        manager.parent = grid;

        manager.SkipAndContinue = SlotGameTemplates.Button(dialog, "SkipAndContinue", "skip_continue_text", "Skip and continue", Gold, new Vector2(0, -320), new Vector2(0, -320), 100);
        // Replaces the size Button gave it, to make room for the longer caption.
        manager.SkipAndContinue.Owner.Transform.SizeDelta = new Vector2(360, 80);

        var holder = panel.AddChild("Templates");
        holder.SetActive(false);
        manager.bonusFSPrefab = OfferRow(holder);
    }

    private static SceneObject OfferRow(SceneObject holder)
    {
        var row = holder.AddChild("Offer").Anchored(Middle, Middle, Middle, Vector2.Zero, new Vector2(900, 210));
        row.AddImage(new Color(0.11f, 0.16f, 0.29f, 1f), raycastTarget: false);
        var hander = row.AddComponent<BonusFreeSpinHander>();
        hander.featureText = RowText(row, "Feature", 38, Gold, new Vector2(0.03f, 0.66f), new Vector2(0.5f, 0.96f));
        hander.bonusSpinNameText = RowText(row, "Name", 28, Color.White, new Vector2(0.03f, 0.38f), new Vector2(0.62f, 0.66f));
        hander.dateTimeText = RowText(row, "Expiry", 24, new Color(0.75f, 0.78f, 0.85f, 1f), new Vector2(0.03f, 0.08f), new Vector2(0.62f, 0.36f));

        var gauge = row.AddChild("Gauge").Anchored(Middle, Middle, Middle, new Vector2(150, 20), new Vector2(140, 140));
        gauge.AddImage(new Color(0.2f, 0.22f, 0.3f, 1f), raycastTarget: false);
        // Drawn as a sector of a full circle, so the fill amount can show the share of spins left
        // while the gauge behind it stays whole.
        var fill = gauge.AddChild("Fill").Stretch(8f).AddImage(Gold, raycastTarget: false);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        hander.remainingFreeSpinValue = fill;
        hander.remainingFreeSpinText = SlotGameTemplates.Text(gauge, "Remaining", string.Empty, 44, Color.White);
        hander.remainingFreeSpinText.Owner.Stretch();
        hander.remainingFreeSpinText.OutlineWidth = 0.25f;
        var total = SlotGameTemplates.Text(row, "Total", string.Empty, 24, new Color(0.75f, 0.78f, 0.85f, 1f));
        total.Owner.Anchored(Middle, Middle, Middle, new Vector2(150, -78), new Vector2(160, 36));
        hander.totalFreeSpinText = total;

        var useNow = new SceneObject("UseNowHolder", row);
        var button = SlotGameTemplates.Button(useNow, "UseNow", "use_now_text", "Use Now", new Color(0.2f, 0.62f, 0.3f, 1f), new Vector2(350, 0), new Vector2(350, 0), 150);
        hander.UseNow = button.Owner;
        // Inactive in its own right as well as through its holder, so a row has to be switched on
        // even under an active parent.
        row.SetActive(false);
        return row;
    }

    /// <summary>
    /// The corners are fractions of the row, from its bottom left. For Feature, 0.03 to 0.5 of 900
    /// is 27 to 450 across, and 0.66 to 0.96 of 210 is about 139 to 202 up.
    /// </summary>
    private static Label RowText(SceneObject row, string name, float size, Color colour, Vector2 min, Vector2 max)
    {
        var label = SlotGameTemplates.Text(row, name, string.Empty, size, colour);
        label.Alignment = TextAnchor.MiddleLeft;
        label.Owner.StretchOver(min, max);
        return label;
    }
}
