/*
 * Loads the motion gallery scene on a headless host, advances it by 3.1 seconds, and checks that
 * each kind of motion has made progress: tweens, skeleton, keyframes and particles, along with the
 * sounds played. It then inspects the draw list, because an object can be updated without ever
 * being drawn.
 */
using Casino.Desktop.Demos;
using Casino.Engine;
using Casino.Engine.UI;

namespace Casino.Desktop.Tests.Demos;

public class MotionGalleryTests
{
    [Fact]
    public void Gallery_scene_moves_its_sprites_loops_its_skeleton_bursts_and_clicks()
    {
        var host = new HeadlessHost();
        Screen.SetSize(1280, 720);
        MotionGallery.Register();
        SceneManager.LoadScene(MotionGallery.SceneName);
        var slider = SceneObject.Find("MotionGallery/Move/Slider")!;
        var start = slider.Transform.AnchoredPosition;
        // The loop count, click count and live particles asserted below all depend on this time,
        // so changing it means revisiting them.
        host.AdvanceSeconds(3.1);

        Assert.NotEqual(start, slider.Transform.AnchoredPosition);
        Assert.True(Tweens.ActiveCount >= 6);
        var firework = SceneObject.Find("MotionGallery/Skeleton/Firework")!;
        var skeleton = firework.GetComponent<SkeletonAnimation>()!;
        var track = skeleton.GetCurrent(0)!;
        Assert.Equal("Launch", track.AnimationName);
        Assert.True(track.Loop);
        Assert.Equal(2, track.CompletedLoops);
        Assert.True(skeleton.GetBonePose("Rocket").Position.Y > -75f);
        Assert.Equal("Pulse", SceneObject.Find("MotionGallery/Keyframes/Glow")!.GetComponent<KeyframeAnimator>()!.CurrentStateName);
        // The cast holds only while the headless host runs on the null audio backend, which
        // records clips in Played.
        var played = ((NullAudioBackend)AudioSystem.Current.Backend).Played;
        Assert.Equal(2, played.Count);
        Assert.All(played, r => Assert.Equal("chipClick", r.ClipName));

        // Everything that moves is drawn: the coins and the rocket are in the frame's draw list.
        var emitter = SceneObject.Find("MotionGallery/Particles/CoinBurst")!.GetComponent<ParticleEmitter>()!;
        Assert.True(emitter.ParticleCount > 0);
        var quads = UiRenderSystem.Current.DrawList.Quads.ToArray();
        var coinTexture = ((Casino.Engine.Rendering.Sprite)emitter.Sprite!).Texture;
        // A range, not an exact count: at least one coin must be drawn, and never more quads than
        // live particles.
        Assert.InRange(quads.Count(q => q.Texture == coinTexture), 1, emitter.ParticleCount);
        Assert.Contains(quads, q => q.Texture?.Name == "Rocket");
        Assert.Contains(quads, q => q.Texture?.Name == "Chip");
    }
}
