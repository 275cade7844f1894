/*
 * Builds a scene of endlessly repeating motions, set up once and then left to the engine's tweens
 * and components. Register hands Build to the scene manager; Build makes the canvas, creates one
 * Cell per panel and passes it to that panel's own builder. The builders place their images with
 * Picture, relative to the panel's centre, and keep no reference to what they start. Sprites and
 * the click sound are generated in code, so the scene loads no asset files.
 */
using System.Numerics;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.Text;
using Casino.Engine.UI;
using static Casino.Desktop.Demos.GalleryLayout;

namespace Casino.Desktop.Demos;

/// <summary>
/// The "motion-gallery" scene on a 1280 x 720 canvas: eight panels, one per kind of motion — a
/// sliding tile, a jumping chip that clicks as it lands, a tile on a Catmull-Rom path through marked
/// points, a punching and a spinning tile, a fading tile, a keyframe glow, a looping skeletal
/// firework and bursts of coins. Sounds play through whatever audio backend the program started
/// (the null backend records them when there is no device).
/// </summary>
public static class MotionGallery
{
    public const string SceneName = "motion-gallery";

    /// <summary>
    /// Panels repeat every 315 by 320 in CellCorner, leaving gaps of 20. The fourth column ends at
    /// 20 + 945 + 295 = 1260 and the second row at 80 + 320 + 300 = 700, so a margin of 20 remains
    /// on the 1280 x 720 canvas. Change the size and the steps together.
    /// </summary>
    public const float CellWidth = 295f;
    public const float CellHeight = 300f;

    public static readonly Color Background = Color.FromBytes(24, 18, 40);
    public static readonly Color PanelColor = Color.FromBytes(48, 38, 74);
    public static readonly Color TrackColor = Color.FromBytes(14, 10, 26);
    public static readonly Color SliderColor = Color.FromBytes(230, 80, 70);
    public static readonly Color ChipColor = Color.FromBytes(250, 200, 60);
    public static readonly Color FollowerColor = Color.FromBytes(90, 200, 120);
    public static readonly Color WaypointColor = Color.FromBytes(200, 200, 230);
    public static readonly Color PuncherColor = Color.FromBytes(80, 140, 240);
    public static readonly Color SpinnerColor = Color.FromBytes(170, 90, 220);
    public static readonly Color GlowColor = Color.FromBytes(255, 240, 160);

    /// <summary>Where the path follower starts and the points its path passes through (in its panel).</summary>
    public static readonly Vector3[] PathPoints = [new(-40f, 60f, 0f), new(60f, 70f, 0f), new(100f, -50f, 0f), new(-100f, -60f, 0f)];

    /// <summary>Registers the scene at the end of the build list.</summary>
    public static void Register() => SceneManager.Register(SceneName, Build);

    /// <summary>Top-left corner of panel <paramref name="column"/>, <paramref name="row"/> in canvas pixels from the top-left.</summary>
    public static Vector2 CellCorner(int column, int row) => new(20f + (column * 315f), 80f + (row * 320f));

    private static void Build(Scene scene)
    {
        // The panel and tile sprites are made once and shared; each image sets its own colour on
        // them.
        var panel = GalleryArt.RoundedPanel();
        var tile = MotionArt.Tile();
        var canvas = CanvasWithBackground("MotionGallery", Background);
        canvas.AddChild("Title").PlaceTopLeft(20, 12, 1240, 54).AddLabel("<b>Motion gallery</b>  <size=22>tweens, a keyframe animator, a skeleton and particles</size>", 34, TextAnchor.MiddleLeft);

        BuildMove(Cell(canvas, "Move", 0, 0, "Move, back and forth", panel), tile);
        BuildJump(Cell(canvas, "Jump", 1, 0, "Jump, click on landing", panel));
        BuildPath(Cell(canvas, "Path", 2, 0, "Catmull-Rom path", panel), tile);
        BuildPunchAndSpin(Cell(canvas, "PunchSpin", 3, 0, "Punch and spin", panel), tile);
        BuildFade(Cell(canvas, "Fade", 0, 1, "Fade out and in", panel), tile);
        BuildGlow(Cell(canvas, "Keyframes", 1, 1, "Keyframe pulse", panel));
        BuildFirework(Cell(canvas, "Skeleton", 2, 1, "Skeleton, looping", panel));
        BuildCoins(Cell(canvas, "Particles", 3, 1, "Particle bursts", panel));
    }

    private static void BuildMove(SceneObject cell, Sprite tile)
    {
        Picture(cell, "Track", new Vector2(0f, -10f), new Vector2(260f, 16f), TrackColor);
        var slider = Picture(cell, "Slider", new Vector2(-100f, -10f), new Vector2(60f, 60f), SliderColor, tile);
        // Runs from -100 to 100 in 2 seconds and back in another 2; -1 repeats without end.
        slider.Transform.MoveAnchoredX(100f, 2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    private static void BuildJump(SceneObject cell)
    {
        // Both jumps and both marks use these two points. The sequence ends where the chip began,
        // so its 2-second round (1.2 + 0.8) repeats without a visible jump.
        var from = new Vector2(-90f, -40f);
        var to = new Vector2(90f, -40f);
        var dot = MotionArt.Dot();
        Picture(cell, "FromMark", from - new Vector2(0f, 36f), new Vector2(40f, 8f), TrackColor, dot);
        Picture(cell, "ToMark", to - new Vector2(0f, 36f), new Vector2(40f, 8f), TrackColor, dot);
        var chip = Picture(cell, "JumpingChip", from, new Vector2(56f, 56f), ChipColor, MotionArt.Chip());
        var click = chip.AddComponent<AudioSource>();
        // The click is to sound only from the landing callbacks, not when the scene opens.
        click.PlayOnAwake = false;
        click.Clip = AudioClip.FromBytes("chipClick", Beep(1200f, 0.12f));

        // Two high hops there, one dip back (a negative power jumps downwards).
        Tween.Sequence()
            .Append(chip.Transform.JumpAnchored(to, 90f, 2, 1.2f))
            .AppendCallback(click.Play)
            .Append(chip.Transform.JumpAnchored(from, -40f, 1, 0.8f))
            .AppendCallback(click.Play)
            .SetLoops(-1);
    }

    private static void BuildPath(SceneObject cell, Sprite tile)
    {
        var dot = MotionArt.Dot();
        for (var i = 0; i < PathPoints.Length; i++)
        {
            Picture(cell, "Waypoint" + i, new Vector2(PathPoints[i].X, PathPoints[i].Y), new Vector2(14f, 14f), WaypointColor, dot);
        }

        // The follower begins on the last point, which is also where the path ends, so each round
        // closes on itself. The linear ease avoids slowing down at that seam.
        var start = PathPoints[^1];
        var follower = Picture(cell, "PathFollower", new Vector2(start.X, start.Y), new Vector2(40f, 40f), FollowerColor, tile);
        follower.Transform.PathLocal(PathPoints, 4f, PathType.CatmullRom).SetEase(Ease.Linear).SetLoops(-1);
    }

    private static void BuildPunchAndSpin(SceneObject cell, Sprite tile)
    {
        var puncher = Picture(cell, "Puncher", new Vector2(-65f, -20f), new Vector2(70f, 70f), PuncherColor, tile);
        // A punch of 0.6 seconds and a rest of 0.9 make a cycle of 1.5 seconds.
        Tween.Sequence()
            .Append(puncher.Transform.PunchScale(new Vector3(0.4f, 0.4f, 0f), 0.6f, vibrato: 8))
            .AppendInterval(0.9f)
            .SetLoops(-1);
        var spinner = Picture(cell, "Spinner", new Vector2(65f, -20f), new Vector2(70f, 70f), SpinnerColor, tile);
        // Each loop adds a further -360 degrees to where the last one ended, and the linear ease
        // keeps the speed even: one turn every 3 seconds.
        spinner.Transform.RotateBy(new Vector3(0f, 0f, -360f), 3f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
    }

    private static void BuildFade(SceneObject cell, Sprite tile)
    {
        var fader = Picture(cell, "Fader", new Vector2(0f, -20f), new Vector2(120f, 120f), Color.White, tile);
        // Picture adds an Image to every object it makes, so the lookup finds one. Alpha swings
        // between 1 and 0.2.
        fader.GetComponent<Image>()!.FadeTo(0.2f, 1.2f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
    }

    private static void BuildGlow(SceneObject cell)
    {
        // A glow that pulses, played by the animator's default state.
        var glow = Picture(cell, "Glow", new Vector2(0f, -20f), new Vector2(130f, 130f), GlowColor, MotionArt.Glow());
        var animator = glow.AddComponent<KeyframeAnimator>();
        // The first and last keys hold the same scale and alpha, so the loop wraps smoothly;
        // halfway the glow is at its largest and faintest.
        animator.AddState(new AnimatorState("Pulse", loop: true)
            .Scale(string.Empty, 0f, Vector3.One)
            .Scale(string.Empty, 0.5f, new Vector3(1.3f, 1.3f, 1f))
            .Scale(string.Empty, 1f, Vector3.One)
            .Alpha(string.Empty, 0f, 1f)
            .Alpha(string.Empty, 0.5f, 0.5f)
            .Alpha(string.Empty, 1f, 1f));
        // Must equal the name of the state added above.
        animator.DefaultState = "Pulse";
    }

    private static void BuildFirework(SceneObject cell)
    {
        // A rocket bone rises and wobbles for a second, then the sheet frames show the burst.
        var firework = new SceneObject("Firework", cell);
        firework.Transform.AnchoredPosition = new Vector2(0f, -20f);
        firework.Transform.SizeDelta = new Vector2(200f, 200f);
        var skeleton = firework.AddComponent<SkeletonAnimation>();
        skeleton.Skeleton = FireworkSkeleton();
        // Must name the clip that FireworkSkeleton adds; likewise the attachment below carries the
        // name of its bone.
        skeleton.StartingAnimation = "Launch";
        var graphic = firework.AddComponent<SkeletonGraphic>();
        graphic.SetAttachment("Rocket", MotionArt.Rocket(), new Vector2(24f, 60f));
    }

    private static void BuildCoins(SceneObject cell)
    {
        // The panel clips the coins that fly past its edges.
        cell.AddComponent<RectMask>();
        var coins = new SceneObject("CoinBurst", cell);
        // The panel reaches 150 below its centre, so the coins start 25 above its bottom edge.
        coins.Transform.AnchoredPosition = new Vector2(0f, -125f);
        coins.Transform.SizeDelta = Vector2.Zero;
        var emitter = coins.AddComponent<ParticleEmitter>();
        emitter.Duration = 1f;
        // With no steady rate the coins come from the burst alone, 30 at time 0.
        emitter.RateOverTime = 0f;
        emitter.AddBurst(0f, 30);
        emitter.StartLifetime = 1.3f;
        emitter.StartSpeed = 340f;
        emitter.Spread = 60f;
        // Balanced with speed and lifetime: a coin sent straight up peaks after 340 / 520 = 0.65
        // seconds, about 111 units up, and is back near its starting height when its 1.3 seconds
        // end.
        emitter.Gravity = new Vector2(0f, -520f);
        emitter.StartSize = 24f;
        emitter.EndSize = 12f;
        emitter.StartColor = Color.White;
        emitter.EndColor = Color.White with { A = 0.35f };
        emitter.Sprite = MotionArt.CoinSprite();
        coins.AddComponent<ParticleGraphic>();
    }

    private static SkeletonData FireworkSkeleton()
    {
        var data = new SkeletonData("Firework").AddBone("Rocket", new Vector3(0f, -80f, 0f));
        var small = MotionArt.Burst(0, 0.55f);
        var large = MotionArt.Burst(1, 1f);
        // The rocket climbs from -80 to 0 in one second, then shrinks to nothing by 1.05 and is
        // held there so that it stays hidden during the burst. Six frames spread evenly over 1.5
        // seconds last 0.25 each, which puts the small burst at 1.0 and the large one at 1.25.
        // Keep the key times and the number of leading nulls in step.
        data.AddAnimation(new SkeletonClip("Launch", 1.5f)
            .AddKey("Rocket", 0f, new BonePose(new Vector3(0f, -80f, 0f), 0f, Vector3.One))
            .AddKey("Rocket", 0.5f, new BonePose(new Vector3(0f, -35f, 0f), 10f, Vector3.One))
            .AddKey("Rocket", 1f, new BonePose(Vector3.Zero, -10f, Vector3.One))
            .AddKey("Rocket", 1.05f, new BonePose(Vector3.Zero, 0f, Vector3.Zero))
            .AddKey("Rocket", 1.5f, new BonePose(Vector3.Zero, 0f, Vector3.Zero))
            .AddFrames([null, null, null, null, small, large]));
        return data;
    }

    /// <summary>A panel placed by its top-left corner in the grid, with a caption; its children are placed from its centre.</summary>
    private static SceneObject Cell(SceneObject canvas, string name, int column, int row, string caption, Sprite panel)
    {
        var cell = new SceneObject(name, canvas);
        var t = cell.Transform;
        var corner = CellCorner(column, row);
        t.AnchorMin = t.AnchorMax = new Vector2(0, 1);
        t.SizeDelta = new Vector2(CellWidth, CellHeight);
        // The corner is measured downwards from the top-left, while anchored positions grow
        // upwards from that anchor, hence the minus sign; half the size moves from corner to
        // centre. Column 1, row 0 has its corner at (335, 80) and lands at (482.5, -230).
        t.AnchoredPosition = new Vector2(corner.X + (CellWidth / 2f), -(corner.Y + (CellHeight / 2f)));
        var image = cell.AddComponent<Image>();
        image.Sprite = panel;
        image.Type = ImageType.Sliced;
        image.Color = PanelColor;
        var label = cell.AddChild("Caption").AddLabel(caption, 20, TextAnchor.MiddleCenter);
        label.Transform.SizeDelta = new Vector2(CellWidth - 20f, 32f);
        label.Transform.AnchoredPosition = new Vector2(0f, (CellHeight / 2f) - 26f);
        return cell;
    }

    /// <summary>
    /// Places a coloured image relative to the parent's centre; the sprite may be left out, as for
    /// the slider's track.
    /// </summary>
    private static SceneObject Picture(SceneObject parent, string name, Vector2 at, Vector2 size, Color color, Sprite? sprite = null)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.AnchoredPosition = at;
        obj.Transform.SizeDelta = size;
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        return obj;
    }

    /// <summary>A short decaying sine tone as a 16-bit mono WAV file.</summary>
    private static byte[] Beep(float frequency, float seconds)
    {
        const int rate = 22050;
        // For 0.12 seconds this is 2646 samples, or 5292 bytes of sound data.
        var frames = (int)(rate * seconds);
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        // The tags are written as raw bytes, because BinaryWriter puts a length prefix before a
        // string and that would break the header.
        writer.Write("RIFF"u8);
        // Counts everything after the first 8 bytes: 36 of remaining header plus 2 per sample.
        writer.Write(36 + (frames * 2));
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(rate);
        // Bytes per second, followed by bytes per sample frame and bits per sample; all three must
        // agree with 16-bit mono.
        writer.Write(rate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(frames * 2);
        for (var i = 0; i < frames; i++)
        {
            var t = i / (float)rate;
            // Falls to about 0.03 by 0.12 seconds, so the tone ends almost silent. The peak of
            // 12000 stays well within the range of a short.
            var envelope = MathF.Exp(-t * 30f);
            writer.Write((short)(MathF.Sin(2f * MathF.PI * frequency * t) * envelope * 12000f));
        }

        // Pushes out anything the writer still holds before the stream is copied.
        writer.Flush();
        return stream.ToArray();
    }
}
