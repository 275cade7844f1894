/*
 * Measures one whole frame of a canvas crowded with moving graphics. Setup builds four particle
 * fountains and 30 dancers that share one skeleton and one sheet of sprites, then runs frames
 * until the load is steady. Frame then steps the host and returns the size of the draw list, which
 * ties the result to the drawing work.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.UI;

namespace Casino.Benchmarks;

/// <summary>
/// A frame with motion stand-ins on a canvas: four emitters keeping about 900 particles alive and
/// 30 looping skeletons (bone keys, sheet frames, attachments, one hidden) simulated and drawn.
/// After start-up a frame should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class MotionDrawBenchmark
{
    private HeadlessHost _host = null!;
    private UiRenderSystem _ui = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Screen.SetSize(1280, 720);
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var texture = Texture.FromPixels("Sheet", 64, 64, new byte[64 * 64 * 4]);
        var sprites = new Sprite[4];
        for (var i = 0; i < sprites.Length; i++)
        {
            // Cuts the 64 x 64 sheet into four 32 x 32 quarters; i = 3 gives the one at (32, 32).
            sprites[i] = Sprite.Create(texture, new Rect((i % 2) * 32, (i / 2) * 32, 32, 32));
        }

        for (var i = 0; i < 4; i++)
        {
            var fountain = new SceneObject("Fountain" + i, canvas);
            fountain.Transform.AnchoredPosition = new Vector2(-450 + (i * 300), -250);
            var emitter = fountain.AddComponent<ParticleEmitter>();
            // 150 particles a second living 1.5 s make 225 per emitter, hence about 900 for the
            // four; changing either number changes the load.
            emitter.RateOverTime = 150f;
            emitter.StartLifetime = 1.5f;
            emitter.Spread = 60f;
            emitter.StartSpeed = 300f;
            emitter.EndSize = 4f;
            emitter.EndColor = Color.White with { A = 0.2f };
            emitter.Sprite = sprites[i];
            fountain.AddComponent<ParticleGraphic>();
        }

        var data = new SkeletonData("Dancer") { SetupSprite = sprites[0] }
            .AddBone("Body", Vector3.Zero)
            .AddBone("Arm", new Vector3(20f, 10f, 0f));
        // First and last keys match so that the loop has no jump: Body returns to its starting
        // pose, and Arm ends at 360 degrees, the same direction as 0.
        data.AddAnimation(new SkeletonClip("Dance", 1.2f)
            .AddKey("Body", 0f, new BonePose(Vector3.Zero, 0f, Vector3.One))
            .AddKey("Body", 0.6f, new BonePose(new Vector3(0f, 20f, 0f), 15f, Vector3.One))
            .AddKey("Body", 1.2f, new BonePose(Vector3.Zero, 0f, Vector3.One))
            .AddKey("Arm", 0f, new BonePose(new Vector3(20f, 10f, 0f), 0f, Vector3.One))
            .AddKey("Arm", 1.2f, new BonePose(new Vector3(20f, 10f, 0f), 360f, Vector3.One))
            .AddFrames(sprites));
        for (var i = 0; i < 30; i++)
        {
            var dancer = new SceneObject("Dancer" + i, canvas);
            // Ten dancers to a row, in three rows: i = 23 lands in column 3 of row 2, at (-240,
            // 300).
            dancer.Transform.AnchoredPosition = new Vector2(-600 + ((i % 10) * 120), 100 + ((i / 10) * 100));
            dancer.Transform.SizeDelta = new Vector2(60, 60);
            var skeleton = dancer.AddComponent<SkeletonAnimation>();
            skeleton.Skeleton = data;
            skeleton.StartingAnimation = "Dance";
            // Only dancer 0 is hidden, which keeps the invisible case in the measured frame.
            skeleton.Visible = i != 0;
            var graphic = dancer.AddComponent<SkeletonGraphic>();
            graphic.SetAttachment("Body", sprites[1], new Vector2(30, 40));
            graphic.SetAttachment("Arm", sprites[2], new Vector2(30, 10));
        }

        _ui = UiRenderSystem.Current;

        // Start-up: the particle buffers grow to their steady size.
        _host.AdvanceFrames(240);
    }

    [GlobalCleanup]
    public void Cleanup() => Runtime.Reset();

    /// <summary>A whole frame: particles and skeletons stepped, the draw list rebuilt.</summary>
    [Benchmark]
    public int Frame()
    {
        _host.Step();
        return _ui.DrawList.Count;
    }
}
