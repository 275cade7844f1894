/*
 * Tests the engine's keyframe animator, skeleton animation and particle emitter without a window,
 * by moving a HeadlessHost's clock forward and reading the resulting values. Each test creates its
 * host first, builds a small scene, starts playback and then advances time in chosen steps. The
 * Animator and Skeleton helpers supply clips with round lengths and linear values, so every
 * expected number can be worked out from the elapsed time. Tolerances allow for time being
 * advanced in steps.
 */
using System.Numerics;

namespace Casino.Engine.Tests.Animation;

public class AnimationStandInTests
{
    /// <summary>
    /// The smallest component that can receive both sprite frames and colour, so the tests can read
    /// back what the animator wrote.
    /// </summary>
    private sealed class Picture : Component, ISpriteTarget, IColorTarget
    {
        public object? Sprite { get; set; }

        public Color Color { get; set; } = Color.White;
    }

    /// <summary>
    /// Builds an Effect object with a Glow child. The tracks sit on the parent's animator and find
    /// the child by name.
    /// </summary>
    private static KeyframeAnimator Animator(out SceneObject glow)
    {
        var root = new SceneObject("Effect");
        glow = new SceneObject("Glow", root);
        glow.AddComponent<Picture>();
        var animator = root.AddComponent<KeyframeAnimator>();
        // The last key makes a pass 1 second long. At state time t the scale is 1 + 2t and the
        // alpha is t, with time multiplied by the "speed" parameter.
        animator.AddState(new AnimatorState("Pulse", loop: true) { SpeedParameter = "speed" }
            .Scale("Glow", 0f, Vector3.One)
            .Scale("Glow", 1f, new Vector3(3f, 3f, 1f))
            .Alpha("Glow", 0f, 0f)
            .Alpha("Glow", 1f, 1f));
        // Four frames at 8 per second last 0.5 seconds, after which the animator moves on to
        // Pulse.
        animator.AddState(new AnimatorState("Flash") { NextState = "Pulse" }
            .Frames("Glow", ["a", "b", "c", "d"], 8f)
            .Active("Glow", 0f, true));
        return animator;
    }

    /// <summary>
    /// State time is speed times seconds. In the last case 2 x 0.75 = 1.5: one full pass plus half
    /// of the next, so the scale is 2 again while the normalized time keeps the whole pass.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5, 2f, 0.5f)]
    [InlineData(2f, 0.25, 2f, 0.5f)]
    [InlineData(0.5f, 1.0, 2f, 0.5f)]
    [InlineData(2f, 0.75, 2f, 1.5f)]
    public void Speed_parameter_scales_state_time(float speed, double seconds, float expectedScale, float expectedNormalized)
    {
        var host = new HeadlessHost();
        var animator = Animator(out var glow);
        animator.SetFloat("speed", speed);
        animator.Play("Pulse");
        host.AdvanceSeconds(seconds);
        Assert.Equal("Pulse", animator.CurrentStateName);
        Assert.Equal(expectedNormalized, animator.NormalizedTime, 2);
        Assert.Equal(expectedScale, glow.Transform.LocalScale.X, 1);
    }

    [Fact]
    public void A_negative_speed_runs_a_looping_state_backwards_and_wraps_below_its_start_while_a_one_shot_holds()
    {
        var host = new HeadlessHost();
        var animator = Animator(out var glow);
        var ended = new List<string>();
        animator.StateEnded += ended.Add;
        animator.SetFloat("speed", -1f);
        animator.Play("Pulse", 0.5f);
        host.AdvanceSeconds(0.25);
        Assert.Equal(0.25f, animator.StateTime, 2);
        Assert.Equal(1.5f, glow.Transform.LocalScale.X, 1);
        Assert.Empty(ended);

        // Below the start it wraps to the end and counts a pass, as a forward wrap does.
        host.AdvanceSeconds(0.5);
        // 0.25 - 0.5 = -0.25, which wraps to 0.75, where the scale is 1 + 2 x 0.75 = 2.5.
        Assert.Equal(0.75f, animator.StateTime, 2);
        Assert.Equal(2.5f, glow.Transform.LocalScale.X, 1);
        Assert.Equal(["Pulse"], ended);
        // A backward wrap raises the pass count: 1 pass plus 0.75.
        Assert.Equal(1.75f, animator.NormalizedTime, 2);

        animator.SetFloat("speed", -3f);
        host.AdvanceSeconds(1);
        // Three seconds of state time backwards from 0.75 wrap three times and land on 0.75 again,
        // and the count goes from 1 to 4.
        Assert.Equal(0.75f, animator.StateTime, 0.01f);
        Assert.Equal(4.75f, animator.NormalizedTime, 0.01f);

        // The flip book does not loop: a negative speed of the whole animator holds it where it is.
        animator.Speed = -1f;
        // The start offset is a fraction of the state's length, not seconds: half of 0.5 seconds
        // is the 0.25 expected below.
        animator.Play("Flash", 0.5f);
        host.AdvanceSeconds(1);
        Assert.Equal("Flash", animator.CurrentStateName);
        Assert.Equal(0.25f, animator.StateTime, 3);
    }

    [Fact]
    public void Flip_book_state_ends_moves_on_and_reset_puts_values_back()
    {
        var host = new HeadlessHost();
        var animator = Animator(out var glow);
        var picture = glow.GetComponent<Picture>()!;
        // Set before playing, because this is the value that ResetPose has to bring back.
        picture.Sprite = "original";
        var ended = new List<string>();
        animator.StateEnded += ended.Add;

        animator.Play("Flash");
        Assert.Equal("a", picture.Sprite);
        // 0.3 x 8 = 2.4, so the frame with index 2 shows. The next step reaches 0.55 seconds, past
        // the end at 0.5.
        host.AdvanceSeconds(0.3);
        Assert.Equal("c", picture.Sprite);
        host.AdvanceSeconds(0.25);
        Assert.Equal(["Flash"], ended);
        Assert.Equal("Pulse", animator.CurrentStateName);

        // Puts back the values from before playback, including the scale and alpha that Pulse has
        // touched since Flash ended.
        animator.ResetPose();
        Assert.False(animator.IsPlaying);
        Assert.Equal("original", picture.Sprite);
        Assert.Equal(Vector3.One, glow.Transform.LocalScale);
        Assert.Equal(1f, picture.Color.A);
    }

    [Fact]
    public void Cross_fade_blends_from_the_shown_values_and_a_disabled_animator_stands_still()
    {
        var host = new HeadlessHost();
        var animator = Animator(out var glow);
        glow.Transform.LocalScale = new Vector3(5f, 5f, 1f);
        // Speed 0 keeps Pulse at its first key, scale 1, so any movement comes from the fade
        // alone: from 5 to 1, halfway at 3.
        animator.SetFloat("speed", 0f);
        animator.CrossFade("Pulse", 1f);
        Assert.True(animator.IsInTransition);
        host.AdvanceSeconds(0.5);
        Assert.Equal(3f, glow.Transform.LocalScale.X, 2);
        animator.Enabled = false;
        host.AdvanceSeconds(1);
        Assert.Equal(3f, glow.Transform.LocalScale.X, 2);
        animator.Enabled = true;
        // The second spent disabled did not count, so the fade still had half a second to go and
        // finishes here.
        host.AdvanceSeconds(1);
        Assert.Equal(1f, glow.Transform.LocalScale.X, 2);
        Assert.False(animator.Play("Missing"));
    }

    /// <summary>
    /// Only Rocket has keys; Spark stays in its setup pose. The four frames are spread evenly over
    /// the 1-second clip.
    /// </summary>
    private static SkeletonData Skeleton()
    {
        var data = new SkeletonData("Firework") { SetupSprite = "setup" }
            .AddBone("Rocket", new Vector3(0f, 0f, 0f))
            .AddBone("Spark", new Vector3(10f, 0f, 0f), 45f);
        data.AddAnimation(new SkeletonClip("Launch", 1f)
            .AddKey("Rocket", 0f, new BonePose(Vector3.Zero, 0f, Vector3.One))
            .AddKey("Rocket", 1f, new BonePose(new Vector3(0f, 100f, 0f), 90f, new Vector3(2f, 2f, 1f)))
            .AddFrames(["f0", "f1", "f2", "f3"]));
        return data;
    }

    [Fact]
    public void Skeleton_plays_loops_and_returns_to_its_setup_pose_after_initialise()
    {
        var host = new HeadlessHost();
        var owner = new SceneObject("Skeleton");
        // Named like the bone, which is how this child object comes to follow the bone's pose.
        var rocket = new SceneObject("Rocket", owner);
        var skeleton = owner.AddComponent<SkeletonAnimation>();
        skeleton.Skeleton = Skeleton();
        var completions = 0;
        skeleton.Completed += _ => completions++;

        var track = skeleton.SetAnimation(0, "Launch", loop: true)!;
        // 2.6 seconds make two full loops plus 0.6: the height is 60 of 100 and the frame index is
        // the whole part of 0.6 x 4 = 2.4.
        host.AdvanceSeconds(2.6);
        Assert.Equal(2, completions);
        Assert.Equal(2, track.CompletedLoops);
        Assert.Equal(60f, skeleton.GetBonePose("Rocket").Position.Y, 1);
        Assert.Equal(60f, rocket.Transform.LocalPosition.Y, 1);
        Assert.Equal(2, skeleton.CurrentFrameIndex);
        Assert.Equal("f2", skeleton.CurrentSprite);

        skeleton.Visible = false;
        // Drops the track and returns bones, the bound child object and the sprite to setup; frame
        // index -1 means that no clip frame is showing.
        skeleton.Initialize();
        Assert.Null(skeleton.GetCurrent(0));
        Assert.Equal(new BonePose(Vector3.Zero, 0f, Vector3.One), skeleton.GetBonePose("Rocket"));
        Assert.Equal(new BonePose(new Vector3(10f, 0f, 0f), 45f, Vector3.One), skeleton.GetBonePose("Spark"));
        Assert.Equal(Vector3.Zero, rocket.Transform.LocalPosition);
        Assert.Equal("setup", skeleton.CurrentSprite);
        Assert.Equal(-1, skeleton.CurrentFrameIndex);

        // Started again, it plays from the beginning.
        skeleton.SetAnimation(0, "Launch", loop: false);
        skeleton.Visible = true;
        host.AdvanceSeconds(0.25);
        Assert.Equal(25f, skeleton.GetBonePose("Rocket").Position.Y, 1);
        host.AdvanceSeconds(1);
        // At 1.25 seconds the unlooped clip is over: its track stays current, marked complete, and
        // holds the last pose. It adds one completion to the two from the loops.
        Assert.True(skeleton.GetCurrent(0)!.IsComplete);
        Assert.Equal(100f, skeleton.GetBonePose("Rocket").Position.Y, 1);
        Assert.Equal(3, completions);
        Assert.Null(skeleton.SetAnimation(1, "Missing", true));
    }

    [Fact]
    public void Emitter_count_follows_the_rate_over_time_and_bursts()
    {
        var host = new HeadlessHost();
        var emitter = new SceneObject("Coins").AddComponent<ParticleEmitter>();
        // Longer than the counted part of the test (3.6 seconds), so no particle dies before the
        // counts are compared.
        emitter.StartLifetime = 5f;
        emitter.Duration = 2f;
        emitter.AddBurst(1.5f, 20);
        host.AdvanceSeconds(1);
        Assert.Equal(10, emitter.ParticleCount);

        emitter.SetRateOverTime(50f);
        host.AdvanceSeconds(1);
        // 10 from the first second, 50 at the new rate, and the burst of 20 at 1.5 seconds.
        Assert.Equal(10 + 50 + 20, emitter.ParticleCount);

        // The next cycle fires its burst again.
        emitter.SetRateOverTime(0f);
        // Reaches 3.6 seconds. The second cycle began at 2, so its burst falls at 3.5, and with
        // the rate at 0 only those 20 are added to the 80.
        host.AdvanceSeconds(1.6);
        Assert.Equal(100, emitter.ParticleCount);

        emitter.Stop();
        // Stopping ends emission but lets living particles run out, so the wait is just over one
        // lifetime.
        host.AdvanceSeconds(5.1);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(emitter.IsAlive);
    }

    [Fact]
    public void Particles_fall_grow_and_fade_over_their_life()
    {
        var host = new HeadlessHost();
        var emitter = new SceneObject("Sparks").AddComponent<ParticleEmitter>();
        // Stopped so that the particles come only from the Emit call below.
        emitter.Stop();
        emitter.StartSpeed = 100f;
        emitter.Spread = 0f;
        emitter.Direction = 0f;
        emitter.Gravity = new Vector2(0f, -100f);
        emitter.StartLifetime = 2f;
        emitter.StartSize = 10f;
        emitter.EndSize = 30f;
        emitter.EndColor = Color.Clear;
        emitter.MaxParticles = 3;
        // Asks for five, but MaxParticles caps the count at three.
        emitter.Emit(5);
        Assert.Equal(3, emitter.ParticleCount);
        host.AdvanceSeconds(1);
        var p = emitter.Particles[0];
        // Direction 0 without spread points along X: 100 per second for 1 second.
        Assert.Equal(100f, p.Position.X, 1);
        // Exact fall is half of 100 x 1 squared, so 50; the looser limit leaves room for stepwise
        // integration.
        Assert.True(p.Position.Y < -40f);
        // One second is half of the 2-second life, so size is midway from 10 to 30 and alpha
        // midway from 1 to 0.
        Assert.Equal(20f, p.Size, 1);
        Assert.Equal(0.5f, p.Color.A, 2);
    }
}
