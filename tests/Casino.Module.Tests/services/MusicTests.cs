/*
 * Checks SoundManager's music fades, track changes, muting and stored settings by advancing a
 * simulated host clock. A test starts a clip, moves time with Host.AdvanceSeconds, then compares
 * the live source in Sounds with what the audio backend recorded under the clip's name.
 * ServicesFixture provides the host, backend, log lists and Restart. Expected volumes are the
 * user's setting times 0.8, scaled by how far a 0.5 s fade has got.
 */
using Casino.Engine;
using Casino.Utilities;

namespace Casino.Module.Tests.services;

public sealed class MusicTests : ServicesFixture
{
    // The module's settings: fades of 0.5 s, music volume corrected by 0.8.
    private const float Full = 0.8f;

    /// <summary>
    /// Shared by the tests and told apart by name, which is how Played finds them. At 30 s they
    /// outlast the time any test here advances.
    /// </summary>
    private static readonly AudioClip TrackA = AudioClip.CreateSilent("trackA", 30f);
    private static readonly AudioClip TrackB = AudioClip.CreateSilent("trackB", 30f);

    /// <summary>
    /// Volume is 0.8 × seconds / 0.5, capped at 0.8: 0.1 s gives 0.16 and 0.4 s gives 0.64. At
    /// exactly 0.5 s the fade already counts as finished.
    /// </summary>
    [Theory]
    [InlineData(0.1, 0.16f)]
    [InlineData(0.25, 0.4f)]
    [InlineData(0.4, 0.64f)]
    [InlineData(0.5, Full)]
    [InlineData(2.0, Full)]
    public void Music_fades_in_linearly_over_the_fade_time(double seconds, float volume)
    {
        SoundManager.PlayMusic(TrackA);
        var source = Sounds.MusicSource!;
        Assert.Equal(0f, source.Volume);
        Assert.True(source.Loop && source.IgnoreListenerPause);
        Assert.Equal("Music", source.OutputMixerGroup);

        Host.AdvanceSeconds(seconds);

        Assert.Equal(volume, source.Volume, 3);
        // The backend's last volume must match too, which shows that the faded value reaches the
        // output and not just the source object.
        Assert.Equal(volume, Assert.Single(Played("trackA")).LastVolume, 3);
        Assert.Equal(seconds < 0.5, Sounds.Music!.FadingIn);
    }

    /// <summary>
    /// From 0.8 the volume falls to 0.8 × (1 − seconds / 0.5), so 0.45 s leaves 0.08.
    /// </summary>
    [Theory]
    [InlineData(0.1, 0.64f)]
    [InlineData(0.25, 0.4f)]
    [InlineData(0.45, 0.08f)]
    public void Stopped_music_fades_out_from_its_volume_and_its_object_goes(double seconds, float volume)
    {
        SoundManager.PlayMusic(TrackA);
        Host.AdvanceSeconds(1);
        // Taken before StopMusic, because stopping clears MusicSource at once while the old source
        // goes on fading.
        var source = Sounds.MusicSource!;
        SoundManager.StopMusic();
        Assert.Equal(string.Empty, SoundManager.CurrentMusicName);
        Assert.Null(Sounds.MusicSource);

        Host.AdvanceSeconds(seconds);
        Assert.Equal(volume, source.Volume, 3);

        // Added to the first advance, this passes the 0.5 s fade in each case, so the source is
        // destroyed and its playback has a stop time.
        Host.AdvanceSeconds(0.5);
        Assert.False(source.IsAlive());
        Assert.Empty(Sounds.MusicFadingsOut);
        Assert.NotNull(Played("trackA")[0].StopTime);
    }

    /// <summary>
    /// Track A has reached 0.4 when B starts. A then falls from 0.4, not from 0.8, so 0.25 s later
    /// it stands at 0.2, while B has risen to 0.4. The last 0.3 s carry both past the end of the
    /// fade.
    /// </summary>
    [Fact]
    public void A_new_track_within_the_fade_crosses_the_old_one_from_where_it_had_got_to()
    {
        SoundManager.PlayMusic(TrackA);
        Host.AdvanceSeconds(0.25);
        var a = Sounds.MusicSource!;
        SoundManager.PlayMusic(TrackB);
        var b = Sounds.MusicSource!;

        Host.AdvanceSeconds(0.25);
        Assert.Equal(0.2f, a.Volume, 3);
        Assert.Equal(0.4f, b.Volume, 3);
        Assert.True(a.IsPlaying && b.IsPlaying);

        Host.AdvanceSeconds(0.3);
        Assert.False(a.IsAlive());
        Assert.Equal(Full, b.Volume, 3);
        Assert.Equal("trackB", SoundManager.CurrentMusicName);
    }

    /// <summary>
    /// Asking for the current track again logs a warning and keeps its volume. StopMusic clears the
    /// current name, so the same clip is then accepted as a second playback, starting from zero
    /// even though the first is still fading out.
    /// </summary>
    [Fact]
    public void The_playing_track_is_not_restarted_but_after_stop_music_it_starts_afresh()
    {
        SoundManager.PlayMusic(TrackA);
        Host.AdvanceSeconds(1);
        SoundManager.PlayMusic(TrackA);

        Assert.Contains(Warnings, w => w.Text.EndsWith("Music already playing: trackA", StringComparison.Ordinal));
        Assert.Single(Played("trackA"));
        Assert.Equal(Full, Sounds.MusicSource!.Volume, 3);

        SoundManager.StopMusic();
        SoundManager.PlayMusic(TrackA);
        Assert.Equal(2, Played("trackA").Count);
        Assert.Equal(0f, Sounds.MusicSource!.Volume);
        Assert.True(Sounds.Music!.FadingIn);
    }

    /// <summary>
    /// A null clip and a clip with an empty name give the same warning, hence two. Stopping with
    /// nothing playing is harmless, and replacing needs an existing source, so it warns as well.
    /// </summary>
    [Fact]
    public void Empty_names_and_replacing_without_a_track_are_warned_about_and_change_nothing()
    {
        SoundManager.PlayMusic(null);
        SoundManager.PlayMusic(AudioClip.CreateSilent(string.Empty, 1f));
        SoundManager.StopMusic();
        SoundManager.StopMusic();
        SoundManager.PlayReplaceMusic(TrackA);

        Assert.Equal(2, Warnings.Count(w => w.Text.EndsWith("Music empty or null", StringComparison.Ordinal)));
        Assert.Contains(Warnings, w => w.Text.EndsWith("AudioSource is Null", StringComparison.Ordinal));
        Assert.Empty(Backend.Played);
        Assert.Empty(Sounds.MusicFadingsOut);
    }

    /// <summary>
    /// Unlike PlayMusic, replacing keeps the same source and its owner, renames the owner after the
    /// new clip and stops the old playback, so no second source takes part.
    /// </summary>
    [Fact]
    public void Replacing_the_track_swaps_its_clip_and_restarts_it_without_a_fade()
    {
        SoundManager.PlayMusic(TrackA);
        Host.AdvanceSeconds(0.25);
        var source = Sounds.MusicSource!;

        SoundManager.PlayReplaceMusic(TrackB);
        Host.AdvanceSeconds(0.25);

        Assert.Same(source, Sounds.MusicSource);
        Assert.Equal("Music: trackB", source.Owner.Name);
        Assert.Same(TrackB, source.Clip);
        Assert.Equal(0, source.Priority);
        Assert.Equal(Full, source.Volume, 3);
        Assert.NotNull(Played("trackA")[0].StopTime);
        Assert.Single(Played("trackB"));
    }

    /// <summary>
    /// The mute here comes from the closed window, not from the user's setting. Lifting it through
    /// SetMusicMuteStatus leaves no stored preference behind.
    /// </summary>
    [Fact]
    public void With_the_window_closed_new_music_starts_muted_until_the_mute_status_is_lifted()
    {
        Manager.IsSliderGameOpen = false;
        SoundManager.PlayMusic(TrackA);
        Assert.True(Sounds.MusicSource!.Mute);

        SoundManager.SetMusicMuteStatus(false);
        Assert.False(Sounds.MusicSource.Mute);
        Assert.False(Preferences.HasKey(SoundManagerSettings.MusicMuteKey));
    }

    /// <summary>
    /// Time scale zero pauses the listener, but music sources ignore that pause and their fade runs
    /// on real time, so 0.25 s still gives 0.4.
    /// </summary>
    [Fact]
    public void At_time_scale_zero_music_still_fades_in_on_real_time_and_is_not_paused()
    {
        Time.TimeScale = 0f;
        SoundManager.PlayMusic(TrackA);
        Host.AdvanceSeconds(0.25);

        Assert.True(AudioListener.Pause);
        Assert.Equal(0.4f, Sounds.MusicSource!.Volume, 3);
        Assert.True(Sounds.MusicSource.IsPlaying);
        Assert.False(Played("trackA")[0].IsPaused);
    }

    /// <summary>
    /// Moves the source from 0.8 to 0.2 over one second. Halfway, a range is checked, so the easing
    /// curve is left open. The target volume and the user's setting keep their values.
    /// </summary>
    [Fact]
    public void A_queued_volume_tween_moves_the_track_only()
    {
        SoundManager.PlayMusic(TrackA);
        Host.AdvanceSeconds(1);
        SoundManager.QueueMusicVolume(0.8f, 0.2f, 1f);
        Host.AdvanceSeconds(0.5);
        Assert.InRange(Sounds.MusicSource!.Volume, 0.21f, 0.79f);

        Host.AdvanceSeconds(0.6);
        Assert.Equal(0.2f, Sounds.MusicSource.Volume, 4);
        Assert.Equal(Full, Sounds.Music!.TargetVolume);
        Assert.Equal(1f, SoundManager.GetMusicVolume());
    }

    /// <summary>
    /// The new volume applies at once as 0.5 × 0.8 = 0.4, ending the fade that was under way.
    /// Saving writes the untouched settings too.
    /// </summary>
    [Fact]
    public void Setting_the_music_volume_cuts_a_fade_in_short_and_saves_all_four_settings()
    {
        SoundManager.PlayMusic(TrackA);
        Host.AdvanceSeconds(0.1);
        SoundManager.SetMusicVolume(0.5f);

        Assert.False(Sounds.Music!.FadingIn);
        Assert.Equal(0.4f, Sounds.MusicSource!.Volume, 5);
        Assert.Equal(0.5f, SoundManager.GetMusicVolume());
        Assert.Equal(0.5f, Preferences.GetFloat(SoundManagerSettings.MusicVolumeKey));
        Assert.Equal(1f, Preferences.GetFloat(SoundManagerSettings.SoundVolumeKey));
        // The default of -1 tells a stored 0, meaning not muted, from a missing key.
        Assert.Equal(0, Preferences.GetInt(SoundManagerSettings.SoundMuteKey, -1));
    }

    /// <summary>
    /// The second argument decides about saving. The mute takes effect immediately but stays in
    /// memory until SetSoundVolume saves the settings together, which stores it as 1.
    /// </summary>
    [Fact]
    public void A_mute_set_without_saving_is_stored_only_by_the_next_save()
    {
        SoundManager.PlayMusic(TrackA);
        SoundManager.SetMusicMuted(true, false);
        Assert.True(Sounds.MusicSource!.Mute);
        Assert.False(Preferences.HasKey(SoundManagerSettings.MusicMuteKey));

        SoundManager.SetSoundVolume(0.7f);
        Assert.Equal(1, Preferences.GetInt(SoundManagerSettings.MusicMuteKey));
    }

    /// <summary>
    /// Muting reaches an effect that is already playing. NaN is refused with one error and the
    /// volume stays at 1, so the backend's zero after the next step comes from the mute alone.
    /// </summary>
    [Fact]
    public void Effects_mute_and_volume_apply_to_live_effects_and_bad_volumes_are_refused()
    {
        var sound = SoundManager.PlaySound(AudioClip.CreateSilent("ding", 5f));
        SoundManager.SetSoundMuted(true);
        SoundManager.SetSoundVolume(float.NaN);

        Assert.True(sound.Source!.Mute);
        Assert.True(SoundManager.GetSoundMuted());
        Assert.Equal(1f, sound.Source.Volume);
        Assert.Single(Errors);
        Host.Step();
        Assert.Equal(0f, Played("ding")[0].LastVolume);
    }

    /// <summary>
    /// The changed values have to survive Restart through the preferences. NotSame confirms that a
    /// new settings object was built rather than the old one reused, and the stored mute then
    /// applies to newly started music.
    /// </summary>
    [Fact]
    public void The_four_settings_start_at_their_defaults_and_come_back_on_the_next_run()
    {
        var fresh = SoundManager.CurrentSettings!;
        Assert.Equal((1f, 1f, false, false), (fresh._volumeMusic, fresh._volumeSound, fresh._mutedMusic, fresh._mutedSound));

        SoundManager.SetMusicVolume(0.3f);
        SoundManager.SetSoundVolume(0.6f);
        SoundManager.SetMusicMuted(true, true);
        SoundManager.SetSoundMuted(true);
        Restart();

        var stored = SoundManager.CurrentSettings!;
        Assert.NotSame(fresh, stored);
        Assert.Equal((0.3f, 0.6f, true, true), (stored._volumeMusic, stored._volumeSound, stored._mutedMusic, stored._mutedSound));
        SoundManager.PlayMusic(TrackA);
        Assert.True(Sounds.MusicSource!.Mute);
    }
}
