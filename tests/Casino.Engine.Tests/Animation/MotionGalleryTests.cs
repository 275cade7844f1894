/*
 * Loads the motion gallery scene on a headless host, advances 3.1 seconds and checks the state the
 * loop leaves behind: tweens, a looping skeleton track, live particles, a keyframe state and two
 * clicks. The host is made first, then the scene is registered, then loaded by the same name.
 */
using Casino.Desktop;

namespace Casino.Engine.Tests.Animation;

public class MotionGalleryTests
{
    [Fact]
    public void Gallery_scene_moves_its_tiles_loops_its_skeleton_bursts_and_clicks()
    {
        var host = new HeadlessHost();
        MotionGallery.Register();
        SceneManager.LoadScene(MotionGallery.SceneName);
        var slider = SceneObject.Find("MotionGallery/Slider")!;
        var start = slider.Transform.AnchoredPosition;
        // The loop count, click count and rocket height checked below depend on this duration, so
        // changing it means rechecking all three.
        host.AdvanceSeconds(3.1);

        Assert.NotEqual(start, slider.Transform.AnchoredPosition);
        Assert.True(Tweens.ActiveCount >= 6);
        var skeleton = SceneObject.Find("MotionGallery/Firework")!.GetComponent<SkeletonAnimation>()!;
        var track = skeleton.GetCurrent(0)!;
        Assert.Equal("Launch", track.AnimationName);
        Assert.True(track.Loop);
        Assert.Equal(2, track.CompletedLoops);
        Assert.True(SceneObject.Find("MotionGallery/CoinBurst")!.GetComponent<ParticleEmitter>()!.ParticleCount > 0);
        Assert.Equal("Pulse", SceneObject.Find("MotionGallery/Glow")!.GetComponent<KeyframeAnimator>()!.CurrentStateName);
        var played = ((NullAudioBackend)AudioSystem.Current.Backend).Played;
        Assert.Equal(2, played.Count);
        Assert.All(played, r => Assert.Equal("chipClick", r.ClipName));
        Assert.True(SceneObject.Find("MotionGallery/Firework/Rocket")!.Transform.LocalPosition.Y > 5f);
    }
}
