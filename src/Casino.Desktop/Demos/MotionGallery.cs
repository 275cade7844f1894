using System.Numerics;
using Casino.Engine;

namespace Casino.Desktop;

/// <summary>
/// The "motion-gallery" demo scene: one row per kind of motion — a sliding tile, a jumping chip that
/// clicks as it lands, a tile on a curved path, a punching and a spinning tile, a fading tile, a
/// keyframe glow, a looping skeletal firework and a burst of coins. Sounds play through whatever
/// audio backend the program started (the null backend records them when there is no device).
/// </summary>
public static class MotionGallery
{
    public const string SceneName = "motion-gallery";

    /// <summary>Registers the scene at the end of the build list.</summary>
    public static void Register() => SceneManager.Register(SceneName, Build);

    private static void Build(Scene scene)
    {
        var root = new SceneObject("MotionGallery");
        var left = -420f;

        // Moving: slides right and back without end.
        var slider = Tile(root, "Slider", new Vector2(left, 260f), Color.FromBytes(230, 80, 70));
        slider.Transform.MoveAnchoredX(-left, 2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        // Jumping: hops to the right and back, clicking on each landing.
        var chip = Tile(root, "JumpingChip", new Vector2(left, 150f), Color.FromBytes(250, 200, 60));
        var click = chip.AddComponent<AudioSource>();
        click.PlayOnAwake = false;
        click.Clip = AudioClip.FromBytes("chipClick", Beep(1200f, 0.12f));
        Tween.Sequence()
            .Append(chip.Transform.JumpAnchored(new Vector2(0f, 150f), 80f, 2, 1.2f))
            .AppendCallback(click.Play)
            .Append(chip.Transform.JumpAnchored(new Vector2(left, 150f), -40f, 1, 0.8f))
            .AppendCallback(click.Play)
            .SetLoops(-1);

        // Path-following: round a Catmull-Rom curve through four points.
        var follower = Tile(root, "PathFollower", new Vector2(left, 40f), Color.FromBytes(90, 200, 120));
        Vector3[] path = [new(-200f, 110f, 0f), new(0f, -10f, 0f), new(200f, 90f, 0f), new(left, 40f, 0f)];
        follower.Transform.PathLocal(path, 4f, PathType.CatmullRom).SetEase(Ease.Linear).SetLoops(-1);

        // Punching and spinning.
        var puncher = Tile(root, "Puncher", new Vector2(left, -70f), Color.FromBytes(80, 140, 240));
        Tween.Sequence()
            .Append(puncher.Transform.PunchScale(new Vector3(0.4f, 0.4f, 0f), 0.6f, vibrato: 8))
            .AppendInterval(0.9f)
            .SetLoops(-1);
        var spinner = Tile(root, "Spinner", new Vector2(-200f, -70f), Color.FromBytes(170, 90, 220));
        spinner.Transform.RotateBy(new Vector3(0f, 0f, -360f), 3f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);

        // Fading: out and back in.
        var fader = Tile(root, "Fader", new Vector2(0f, -70f), Color.White);
        fader.GetComponent<GalleryTile>()!.FadeTo(0.1f, 1.2f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);

        // A keyframe glow that pulses, played by the animator's default state.
        var glow = Tile(root, "Glow", new Vector2(200f, -70f), Color.FromBytes(255, 240, 160));
        var animator = glow.AddComponent<KeyframeAnimator>();
        animator.AddState(new AnimatorState("Pulse", loop: true)
            .Scale(string.Empty, 0f, Vector3.One)
            .Scale(string.Empty, 0.5f, new Vector3(1.3f, 1.3f, 1f))
            .Scale(string.Empty, 1f, Vector3.One)
            .Alpha(string.Empty, 0f, 1f)
            .Alpha(string.Empty, 0.5f, 0.5f)
            .Alpha(string.Empty, 1f, 1f));
        animator.DefaultState = "Pulse";

        // A looping skeletal stand-in: a firework whose rocket rises and whose sheet frames flip.
        var firework = new SceneObject("Firework", root);
        firework.Transform.AnchoredPosition = new Vector2(left, -210f);
        _ = new SceneObject("Rocket", firework);
        firework.AddComponent<GalleryTile>();
        var skeleton = firework.AddComponent<SkeletonAnimation>();
        skeleton.Skeleton = FireworkSkeleton();
        skeleton.StartingAnimation = "Launch";

        // A burst of coins every two seconds.
        var coins = new SceneObject("CoinBurst", root);
        coins.Transform.AnchoredPosition = new Vector2(200f, -260f);
        var emitter = coins.AddComponent<ParticleEmitter>();
        emitter.Duration = 2f;
        emitter.RateOverTime = 0f;
        emitter.AddBurst(0f, 40);
        emitter.StartLifetime = 1.6f;
        emitter.StartSpeed = 320f;
        emitter.Spread = 70f;
        emitter.Gravity = new Vector2(0f, -500f);
        emitter.StartSize = 18f;
        emitter.EndSize = 8f;
        emitter.StartColor = Color.FromBytes(255, 215, 0);
        emitter.EndColor = Color.FromBytes(255, 215, 0, 0);
        emitter.Sprite = "coin";
    }

    private static SceneObject Tile(SceneObject parent, string name, Vector2 at, Color color)
    {
        var tile = new SceneObject(name, parent);
        tile.Transform.AnchoredPosition = at;
        tile.Transform.SizeDelta = new Vector2(60f, 60f);
        tile.AddComponent<GalleryTile>().Color = color;
        return tile;
    }

    private static SkeletonData FireworkSkeleton()
    {
        var data = new SkeletonData("Firework") { SetupSprite = "firework_idle" }
            .AddBone("Rocket", Vector3.Zero);
        data.AddAnimation(new SkeletonClip("Launch", 1.5f)
            .AddKey("Rocket", 0f, new BonePose(Vector3.Zero, 0f, Vector3.One))
            .AddKey("Rocket", 1f, new BonePose(new Vector3(0f, 120f, 0f), 0f, Vector3.One))
            .AddKey("Rocket", 1.5f, new BonePose(new Vector3(0f, 130f, 0f), 0f, new Vector3(2f, 2f, 1f)))
            .AddFrames(["firework_0", "firework_1", "firework_2", "firework_3", "firework_4", "firework_5"]));
        return data;
    }

    /// <summary>A short decaying sine tone as a 16-bit mono WAV file.</summary>
    private static byte[] Beep(float frequency, float seconds)
    {
        const int rate = 22050;
        var frames = (int)(rate * seconds);
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        writer.Write(36 + (frames * 2));
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(rate);
        writer.Write(rate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(frames * 2);
        for (var i = 0; i < frames; i++)
        {
            var t = i / (float)rate;
            var envelope = MathF.Exp(-t * 30f);
            writer.Write((short)(MathF.Sin(2f * MathF.PI * frequency * t) * envelope * 12000f));
        }

        writer.Flush();
        return stream.ToArray();
    }

    /// <summary>
    /// What a tile shows (colour and sprite) until the UI's images draw the gallery; the motion
    /// itself is on the transforms.
    /// </summary>
    private sealed class GalleryTile : Component, IColorTarget, ISpriteTarget
    {
        public Color Color { get; set; } = Color.White;

        public object? Sprite { get; set; }
    }
}
