/*
 * Sends host messages through the manager and checks their effect on music and sound effects. Each
 * test starts sound through SoundManager, passes JSON to messageFromNative, and then reads the
 * music source, the effect handle or the record of played clips. The fixture supplies the host,
 * the manager and the sound services.
 */
using Casino.Engine;
using Casino.Utilities;

namespace Casino.Module.Tests.services;

/// <summary>The host messages that reach the sound side go through the hooks the services fill.</summary>
public sealed class BridgeWiringTests : ServicesFixture
{
    private static readonly AudioClip Track = AudioClip.CreateSilent("track", 30f);

    [Fact]
    public void Closing_the_sliding_window_mutes_the_music_stops_effects_and_refuses_clip_effects_until_it_opens()
    {
        SoundManager.PlayMusic(Track);
        var effect = SoundManager.PlaySound(AudioClip.CreateSilent("ding", 5f));

        Manager.messageFromNative("""{"type":"slidersWindowClose","args":{}}""");
        Host.Step();

        Assert.False(Manager.IsSliderGameOpen);
        Assert.True(Sounds.MusicSource!.Mute);
        Assert.False(effect.IsValid);
        // A refused effect is reported through an invalid handle, not an exception.
        Assert.False(SoundManager.PlaySound(AudioClip.CreateSilent("ding", 1f)).IsValid);

        Manager.messageFromNative("""{"type":"slidersWindowOpen","args":{}}""");
        // No frame is stepped after the open message, so the unmute has to happen inside the call.
        Assert.False(Sounds.MusicSource.Mute);
        Assert.True(SoundManager.PlaySound(AudioClip.CreateSilent("ding", 1f)).IsValid);
    }

    [Fact]
    public void Opening_the_window_keeps_the_music_muted_when_the_stored_mute_is_set()
    {
        // The stored mute is set before the window closes, so reopening may lift only the mute
        // that the closing added.
        SoundManager.SetMusicMuted(true, true);
        Manager.messageFromNative("""{"type":"slidersWindowClose","args":{}}""");
        SoundManager.PlayMusic(Track);

        Manager.messageFromNative("""{"type":"slidersWindowOpen","args":{}}""");

        Assert.True(Sounds.MusicSource!.Mute);
    }

    [Theory]
    [InlineData("""{"type":"gameAvailable","args":{"gameName":"nyrablackjack","cloudFrontBaseUrl":"https://cdn.test","brandID":"KOTR"}}""", true)]
    [InlineData("""{"type":"unloadGame","args":{}}""", false)]
    [InlineData("""{"type":"unityClose","args":{}}""", false)]
    public void Selecting_unloading_and_closing_stop_the_music_and_selecting_also_stops_the_effects(string message, bool effectsStop)
    {
        SoundManager.PlayMusic(Track);
        Host.AdvanceSeconds(1);
        var effect = SoundManager.PlaySound(AudioClip.CreateSilent("ding", 5f));

        Manager.messageFromNative(message);
        // The effect clip lasts 5 seconds, so after 0.6 seconds an invalid handle means it was
        // stopped, not that it ran out.
        Host.AdvanceSeconds(0.6);

        Assert.Equal(string.Empty, SoundManager.CurrentMusicName);
        Assert.Null(SceneObject.Find("Music: track"));
        // StopTime is null while a clip has not been stopped, so this checks the playback itself
        // and not just the cleared name and object.
        Assert.NotNull(Played("track")[0].StopTime);
        Assert.Equal(!effectsStop, effect.IsValid);
    }
}
