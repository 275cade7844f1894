using System.Numerics;
using Casino.Engine.Rendering;
using Casino.Engine.UI;

namespace Casino.Engine.Tests.UI;

/// <summary>Particles and skeletons as they reach the draw list (window pixels, y down, 800 x 600).</summary>
public class MotionDrawingTests
{
    private static readonly Texture Atlas = Texture.FromPixels("Atlas", 100, 100, new byte[100 * 100 * 4]);

    [Fact]
    public void Particles_draw_one_quad_each_where_they_are_and_follow_the_emitter_object()
    {
        var ui = new UiScene();
        var fountain = UiScene.Box("Fountain", ui.CanvasObject, 400, 100, 0, 0);
        var emitter = fountain.AddComponent<ParticleEmitter>();
        emitter.RateOverTime = 0f;
        emitter.Gravity = Vector2.Zero;
        emitter.Spread = 90f;
        emitter.StartSize = 10f;
        emitter.EndSize = 4f;
        emitter.EndColor = Color.Red;
        emitter.Sprite = Sprite.Create(Atlas, new Rect(0, 0, 20, 20));
        fountain.AddComponent<ParticleGraphic>();
        emitter.Emit(5);
        ui.Host.AdvanceSeconds(0.5);

        var quads = ui.Ui.DrawList.Quads;
        Assert.Equal(5, quads.Length);
        var particles = emitter.Particles;
        for (var i = 0; i < particles.Length; i++)
        {
            var p = particles[i];
            Assert.Same(Atlas, quads[i].Texture);
            Assert.Equal(p.Color, quads[i].Color);
            Assert.Equal(new Vector2(400f + p.Position.X, 500f - p.Position.Y), Centre(quads[i]), Near);
            Assert.Equal(p.Size, Width(quads[i]), 3);
            Assert.Equal(new Vector2(0f, 0.2f), quads[i].Uv0);
        }

        // A burst grows the list; a scaled object carries its particles (and their size) along.
        emitter.Emit(3);
        fountain.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        ui.Frame();
        Assert.Equal(8, ui.Ui.DrawList.Count);
        var first = emitter.Particles[0];
        Assert.Equal(new Vector2(400f + (2f * first.Position.X), 500f - (2f * first.Position.Y)), Centre(ui.Ui.DrawList.Quads[0]), Near);
        Assert.Equal(2f * first.Size, Width(ui.Ui.DrawList.Quads[0]), 3);

        emitter.Sprite = null;
        ui.Frame();
        Assert.All(ui.Ui.DrawList.Quads.ToArray(), q => Assert.Equal(DrawKind.Solid, q.Kind));

        emitter.Clear();
        ui.Frame();
        Assert.Equal(0, ui.Ui.DrawList.Count);
    }

    [Fact]
    public void Skeleton_draws_its_frame_and_bone_attachments_by_the_pose_and_nothing_when_hidden()
    {
        var ui = new UiScene();
        var setup = Sprite.Create(Atlas, new Rect(0, 0, 50, 50));
        var flash = Sprite.Create(Atlas, new Rect(50, 0, 50, 50));
        var data = new SkeletonData("Waver") { SetupSprite = setup }.AddBone("Arm", new Vector3(50f, 0f, 0f));
        data.AddAnimation(new SkeletonClip("Wave", 1f)
            .AddKey("Arm", 0f, new BonePose(new Vector3(50f, 0f, 0f), 0f, Vector3.One))
            .AddKey("Arm", 1f, new BonePose(new Vector3(50f, 40f, 0f), 90f, new Vector3(2f, 0.5f, 1f)))
            .AddFrames([null, flash]));
        var obj = UiScene.Box("Waver", ui.CanvasObject, 200, 200, 100, 100);
        var skeleton = obj.AddComponent<SkeletonAnimation>();
        skeleton.Skeleton = data;
        var graphic = obj.AddComponent<SkeletonGraphic>();
        graphic.SetAttachment("Arm", Sprite.Create(Atlas, new Rect(0, 50, 10, 20)));
        graphic.SetAttachment("NoSuchBone", setup);
        var badge = UiScene.ImageOn(UiScene.Box("Badge", obj, 0, 0, 10, 10));

        // Setup pose: the setup sprite over the rectangle, the arm upright at (50, 0) from the pivot, then the child.
        ui.Frame();
        var quads = ui.Ui.DrawList.Quads;
        Assert.Equal(3, quads.Length);
        Assert.Equal(new Vector2(200f, 400f), quads[0].P0);
        Assert.Equal(setup.UvMin, quads[0].Uv1);
        Assert.Equal(new Vector2(250f, 400f), Centre(quads[1]), Near);
        Assert.Equal((10f, 20f), (Width(quads[1]), Height(quads[1])));
        Assert.Same(badge.Owner, SceneObject.Find("Canvas/Waver/Badge"));

        // Before its second half the clip shows a null frame: only the arm and the child are drawn.
        skeleton.SetAnimation(0, "Wave", loop: false);
        ui.Host.AdvanceSeconds(0.25);
        Assert.Equal(2, ui.Ui.DrawList.Count);

        // At the end: the flash frame, and the arm turned a quarter, stretched along its own x and raised.
        ui.Host.AdvanceSeconds(1);
        quads = ui.Ui.DrawList.Quads;
        Assert.Equal(3, quads.Length);
        Assert.Equal(flash.UvMin, quads[0].Uv1);
        Assert.Equal(new Vector2(250f, 360f), Centre(quads[1]), Near);
        Assert.Equal(new Vector2(-1f, 0f), Vector2.Normalize(quads[1].P1 - quads[1].P0), Near);
        Assert.Equal((20f, 10f), (Width(quads[1]), Height(quads[1])));

        // Hidden: neither the skeleton nor what hangs below it is drawn, while the animation keeps its state.
        skeleton.Visible = false;
        ui.Frame();
        Assert.Equal(0, ui.Ui.DrawList.Count);
        skeleton.Visible = true;
        skeleton.Initialize();
        ui.Frame();
        quads = ui.Ui.DrawList.Quads;
        Assert.Equal(3, quads.Length);
        Assert.Equal(setup.UvMin, quads[0].Uv1);
        Assert.Equal(new Vector2(250f, 400f), Centre(quads[1]), Near);
    }

    private static readonly IEqualityComparer<Vector2> Near = EqualityComparer<Vector2>.Create((a, b) => Vector2.Distance(a, b) < 0.01f, _ => 0);

    private static Vector2 Centre(DrawQuad q) => (q.P0 + q.P1 + q.P2 + q.P3) / 4f;

    private static float Width(DrawQuad q) => Vector2.Distance(q.P0, q.P3);

    private static float Height(DrawQuad q) => Vector2.Distance(q.P0, q.P1);
}
