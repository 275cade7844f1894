/*
 * Checks the UI animation components by setting their public fields, advancing a headless host's
 * virtual clock and reading back transforms, colours and animation state. Several components act
 * when their object becomes active, so those tests build the object inactive, fill in the fields
 * and only then activate it. The skeleton and tile tests start and stop their animations by direct
 * calls instead. The host and runtime are shared state: each test gets a new host, and disposal
 * resets the runtime.
 */
using System.Numerics;
using Casino.Engine;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Module.Tests.services;

/// <summary>The UI animators on the engine's tweens and animation stand-ins, driven on the virtual clock.</summary>
public sealed class UiAnimatorTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => Runtime.Reset();

    [Fact]
    public void An_entrance_animator_restarts_from_its_start_values_each_time_it_is_shown()
    {
        var panel = new SceneObject("Panel");
        // Kept inactive while the fields are set; otherwise the animator could be enabled with
        // values that are not yet complete.
        panel.SetActive(false);
        var image = panel.AddComponent<Image>();
        var animator = panel.AddComponent<UIDoTweenAnimator>();
        animator.Onenable = true;
        animator.SetPosition = animator.SetScaling = animator.Fading = true;
        animator.StartPosition = new Vector3(-400f, 50f, 0f);
        animator.Position = new Vector3(0f, 50f, 0f);
        animator.StartScale = new Vector3(0.5f, 0.5f, 1f);
        animator.Scale = Vector3.One;
        animator.StartFadeValue = 0f;
        animator.FadeValue = 1f;
        animator.Duration = 1f;
        animator.Delaytime = 0.5f;

        panel.SetActive(true);
        AssertAtStart(panel, image);
        // Still inside the 0.5 s delay, so the start values, applied at activation, must hold.
        _host.AdvanceSeconds(0.4);
        AssertAtStart(panel, image);
        // 1.0 s since activation is 0.5 s into the 1 s tween. The range is wide because only being
        // under way matters here, not the easing.
        _host.AdvanceSeconds(0.6);
        Assert.InRange(panel.Transform.AnchoredPosition.X, -390f, -10f);

        // Hidden mid-way and shown again: back to the start values at once, then the whole entrance.
        panel.SetActive(false);
        panel.SetActive(true);
        AssertAtStart(panel, image);
        // Longer than the full 0.5 s delay plus 1 s tween, so the end values are reached only if
        // the second showing ran a fresh entrance.
        _host.AdvanceSeconds(1.6);
        Assert.Equal(new Vector2(0f, 50f), panel.Transform.AnchoredPosition);
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);
        Assert.Equal(1f, image.Color.A);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 50f)]
    public void Without_looping_each_tween_plays_once(bool looping, float afterOneAndAHalfPasses)
    {
        var tile = new SceneObject("Tile");
        var animator = tile.AddComponent<UIDoTweenAnimator>();
        animator.SetPosition = true;
        animator.StartPosition = new Vector3(200f, 0f, 0f);
        animator.Position = Vector3.Zero;
        animator.Duration = 1f;
        animator.Easetype = Ease.Linear;
        animator.IsLooping = looping;
        animator.Loop_Type = LoopType.Restart;

        animator.Animate();
        // 1.5 s is one whole pass and half of the next. Linear easing would put the looping tile
        // at 100; 50 means that three quarters of the way is covered at half time, as 1 − (1 −
        // 0.5)² = 0.75.
        _host.AdvanceSeconds(1.5);

        // Looping restarts the pass from 200: half-way through it, on the library's default easing
        // (the set linear one is not applied), it is at 50. Played once, it stays at its target.
        Assert.Equal(afterOneAndAHalfPasses, tile.Transform.AnchoredPosition.X, 0.01f);
        Assert.Equal(looping, Tweens.IsTweening(tile.Transform));
    }

    [Fact]
    public void A_scale_pulse_disabled_mid_way_returns_exactly_to_the_scale_it_had_when_enabled()
    {
        var chip = new SceneObject("Chip");
        chip.SetActive(false);
        chip.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        var pulse = chip.AddComponent<UIScaleAnimator>();
        pulse.scaleFactor = 1.2f;

        chip.SetActive(true);
        // An uneven time that leaves the pulse between its turning points, so the scale differs
        // from the resting one.
        _host.AdvanceSeconds(1.37);
        Assert.NotEqual(new Vector3(0.7f, 0.7f, 1f), chip.Transform.LocalScale);
        // The resting scale is checked before another frame runs, so disabling must restore it at
        // once. The half second afterwards shows that no tween goes on changing it. The start
        // scale of 0.7 proves that the pulse returns to the object's own scale and not to 1.
        pulse.Enabled = false;

        Assert.Equal(new Vector3(0.7f, 0.7f, 1f), chip.Transform.LocalScale);
        _host.AdvanceSeconds(0.5);
        Assert.Equal(new Vector3(0.7f, 0.7f, 1f), chip.Transform.LocalScale);
        Assert.False(Tweens.IsTweening(chip.Transform));
    }

    [Fact]
    public void Stopping_a_skeleton_and_starting_it_again_plays_from_the_beginning()
    {
        var owner = new SceneObject("Firework");
        var skeleton = owner.AddComponent<SkeletonAnimation>();
        // The rocket rises 200 units in 2 s, that is 100 per second, so its height tells the time
        // played: 0.5 s gives 50.
        skeleton.Skeleton = new SkeletonData("Firework")
            .AddBone("Rocket", Vector3.Zero)
            .AddAnimation(new SkeletonClip("Launch", 2f)
                .AddKey("Rocket", 0f, new BonePose(Vector3.Zero, 0f, Vector3.One))
                .AddKey("Rocket", 2f, new BonePose(new Vector3(0f, 200f, 0f), 0f, Vector3.One)));
        var spine = owner.AddComponent<UISpineAnimator>();
        spine.Skeleton = skeleton;
        spine.AnimationName = "Launch";
        spine.Loop = true;

        spine.StartSpineAnimator();
        _host.AdvanceSeconds(1.5);
        // Stopping hides the skeleton, empties track 0 and returns the bone to its height of 0,
        // although the clip had played for 1.5 s.
        spine.StopSpineAnimator();
        Assert.False(skeleton.Visible);
        Assert.Null(skeleton.GetCurrent(0));
        Assert.Equal(0f, skeleton.GetBonePose("Rocket").Position.Y);

        spine.StartSpineAnimator();
        Assert.True(skeleton.Visible);
        Assert.Equal(0f, skeleton.GetCurrent(0)!.Time);
        // Had the clip resumed from 1.5 s, it would now be at its 2 s end; a height near 50 shows
        // that it began again from 0.
        _host.AdvanceSeconds(0.5);
        Assert.Equal(50f, skeleton.GetBonePose("Rocket").Position.Y, 1f);

        spine.SetPosition(-30f);
        Assert.Equal(-30f, owner.Transform.LocalPosition.Y);
    }

    [Fact]
    public void The_animator_handler_shows_its_tile_only_while_the_clip_plays()
    {
        var tile = new SceneObject("Tile");
        var image = tile.AddComponent<Image>();
        image.Enabled = false;
        var animator = tile.AddComponent<KeyframeAnimator>();
        animator.AddState(new AnimatorState("Glow", loop: true).Scale("Tile", 0f, Vector3.One).Scale("Tile", 1f, new Vector3(2f, 2f, 1f)));
        // The handler sits on another object and is given only the tile image and a clip name, so
        // it has to reach the animator through the tile.
        var handler = new SceneObject("Handler").AddComponent<AnimatorHandler>();
        handler.tile = image;
        handler.clipName = "Glow";

        handler.StartAnimation();
        Assert.True(image.Enabled);
        Assert.Equal("Glow", animator.CurrentStateName);
        Assert.True(animator.IsPlaying);

        handler.StopAnimation();
        Assert.False(image.Enabled);
        Assert.False(animator.IsPlaying);
    }

    [Fact]
    public void The_outline_setting_takes_eight_bit_channels()
    {
        var text = new SceneObject("Text");
        text.SetActive(false);
        var label = text.AddComponent<Label>();
        var setting = text.AddComponent<TMPAdditionalSetting>();
        setting.textmeshPro = label;
        setting.IsOutline = true;
        setting.outlineColor = new Color(0.5f, 0.25f, 0.1f, 1f);

        // Activation is what applies the outline settings to the label, so they are all set before
        // it.
        text.SetActive(true);

        Assert.Equal(0.2f, label.OutlineWidth);
        // Channels are rounded to the nearest byte: 0.5 × 255 = 127.5 gives 128, 63.75 gives 64
        // and 25.5 gives 26. Cutting off the fraction would give 127, 63 and 25.
        Assert.Equal(Color.FromBytes(128, 64, 26), label.OutlineColor);
    }

    /// <summary>
    /// Compares position, scale and alpha with the start values set in the entrance test, so the
    /// two must be changed together.
    /// </summary>
    private static void AssertAtStart(SceneObject panel, Image image)
    {
        Assert.Equal(new Vector2(-400f, 50f), panel.Transform.AnchoredPosition);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1f), panel.Transform.LocalScale);
        Assert.Equal(0f, image.Color.A);
    }
}
