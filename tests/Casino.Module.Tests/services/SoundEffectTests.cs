/*
 * Pins down how the sound manager accepts, loads, plays, pauses and removes sound effects, and how
 * it reads its settings. Requests go through the static play and stop methods; outcomes are read
 * from the returned sound, from the manager's live list and from the voices recorded by the null
 * backend. Stopping or ending a sound does not take it off the live list at once: that happens as
 * frames run, so tests step the host before they count. Sounds named by resource may also wait for
 * a worker to read the clip, and those tests wait for that real work before stepping.
 */
using Casino.Engine;
using Casino.Utilities;

namespace Casino.Module.Tests.services;

public sealed class SoundEffectTests : ServicesFixture
{
    /// <summary>
    /// Both ways of asking, by clip and by name, must meet the same overall cap, so the test runs
    /// once for each.
    /// </summary>
    [Theory]
    [InlineData("clip")]
    [InlineData("name")]
    public void The_eighteenth_live_effect_is_refused_until_one_is_removed(string how)
    {
        // The caps are 17 live effects in all and 9 of one name.
        for (var i = 0; i < 17; i++)
        {
            // Each clip has its own name, so the cap of nine per name is not reached, and lasts 5
            // s, so none ends during the test.
            Assert.True(SoundManager.PlaySound(AudioClip.CreateSilent("tone" + i, 5f)).IsValid);
        }

        var refused = Request(how);
        Assert.False(refused.IsValid);
        Assert.Equal(0f, refused.Duration);
        Assert.Null(refused.Source);
        Assert.Equal(17, Sounds.LiveSounds.Count);

        // The slot is freed when the next frame runs, not by the stop call itself: 17 live effects
        // become 16 after the step, and one more fits.
        SoundManager.StopSound("tone3");
        Host.Step();
        Assert.Equal(16, Sounds.LiveSounds.Count);

        var accepted = Request(how);
        Assert.True(accepted.IsValid);
        Assert.True(accepted.Duration > 0f);

        static SMSound Request(string how) => how == "clip" ? SoundManager.PlaySound(AudioClip.CreateSilent("extra", 1f)) : SoundManager.PlaySound("chip_clack");
    }

    [Fact]
    public void Nine_effects_of_one_name_cap_that_name_only_and_clip_effects_do_not_count()
    {
        for (var i = 0; i < 9; i++)
        {
            Assert.True(SoundManager.PlaySound("chip_clack").IsValid);
        }

        Assert.False(SoundManager.PlaySound("chip_clack").IsValid);
        Assert.True(SoundManager.PlaySound("click").IsValid);

        // The count is exact in case; a clip effect bears the name but is not held to the per-name cap.
        Assert.True(SoundManager.PlaySound("Chip_Clack").IsValid);
        // Loading the clip through the manager's own path gives it the same name as the named
        // effect. That makes 9 named effects plus 1 clip effect, the 10 counted below;
        // "Chip_Clack" differs in case and is left out.
        var clip = Resources.Load<AudioClip>(SoundManager.SoundPath("chip_clack"));
        Assert.Equal("chip_clack", clip!.Name);
        Assert.True(SoundManager.PlaySound(clip).IsValid);
        Assert.Equal(10, Sounds.LiveSounds.Count(s => s.Name == "chip_clack"));
    }

    [Fact]
    public void While_the_sliding_window_is_closed_clip_effects_are_refused_and_named_ones_play()
    {
        // Only the clip request depends on this flag. The refused sound also reports a duration of
        // 0 and leaves no voice on the backend.
        Manager.IsSliderGameOpen = false;

        var byClip = SoundManager.PlaySound(AudioClip.CreateSilent("ding", 0.5f));
        var byName = SoundManager.PlaySound("chip_clack");

        Assert.False(byClip.IsValid);
        Assert.Equal(0f, byClip.Duration);
        Assert.True(byName.IsValid);
        Assert.Empty(Played("ding"));
        Assert.Single(Played("chip_clack"));
    }

    [Fact]
    public void A_clip_effect_plays_once_at_the_effects_volume_on_its_own_object_and_is_removed_after_it_ends()
    {
        Host.AdvanceFrames(3);
        // Read just before the play call, with no frame between, so the recorded start must equal
        // it. The stop is then expected 0.25 s later, at the clip's own length, and not at the end
        // of the frame in which it fell.
        var start = Host.Runtime.Clock.UnscaledTime;
        var sound = SoundManager.PlaySound(AudioClip.CreateSilent("ding", 0.25f));

        Assert.Equal(0.25f, sound.Duration);
        Assert.Equal("Sound: ding", sound.Source!.Owner.Name);
        Assert.Same(Sounds.Owner, sound.Source.Owner.Parent);
        Host.AdvanceSeconds(0.5);

        var record = Assert.Single(Played("ding"));
        Assert.Equal(1f, record.Volume);
        Assert.Equal("Effects", record.MixerGroup);
        Assert.Equal(AudioSource.DefaultPriority, record.Priority);
        Assert.False(record.Loop);
        Assert.Equal(start, record.StartTime, 9);
        Assert.Equal(start + 0.25, record.StopTime!.Value, 6);
        // Half a second covers the 0.25 s clip and the frames needed to remove the sound, its live
        // entry and its scene object.
        Assert.False(sound.IsValid);
        Assert.Empty(Sounds.LiveSounds);
        Assert.Null(SceneObject.Find("Sound: ding"));
    }

    [Fact]
    public void Its_own_volume_factor_keeps_its_ratio_when_the_effects_volume_changes()
    {
        var sound = SoundManager.PlaySound("chip_clack", 0.5f);
        Assert.Equal(0.5f, Assert.Single(Played("chip_clack")).Volume);

        // The voice volume is the sound's own factor times the effects volume: 0.5 × 1 = 0.5 at
        // first, then 0.5 × 0.6 = 0.3. The change reaches a voice that is already playing.
        SoundManager.SetSoundVolume(0.6f);
        Host.Step();

        Assert.Equal(0.3f, sound.Source!.Volume, 5);
        Assert.Equal(0.3f, Played("chip_clack")[0].LastVolume, 5);
    }

    [Fact]
    public void Two_sounds_that_end_in_one_frame_are_removed_in_two_frames_the_older_first()
    {
        var older = SoundManager.PlaySound(AudioClip.CreateSilent("a", 0.1f));
        var newer = SoundManager.PlaySound(AudioClip.CreateSilent("b", 0.1f));
        // Stops at the first frame in which the older sound has ended. Both clips last 0.1 s and
        // began together, so the newer one has ended as well, yet each following frame removes
        // just one of them.
        Assert.True(Host.AdvanceUntil(() => !older.Source!.IsPlaying));
        Assert.False(newer.Source!.IsPlaying);
        Assert.Equal(Played("a")[0].StopTime, Played("b")[0].StopTime);

        Host.Step();
        Assert.False(older.IsValid);
        Assert.True(newer.IsValid);
        Host.Step();
        Assert.False(newer.IsValid);
    }

    /// <summary>
    /// The limit itself counts as running: 0.09 pauses and 0.1 does not.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.09f, true)]
    [InlineData(0.1f, false)]
    [InlineData(1f, false)]
    public void Below_time_scale_a_tenth_pausable_effects_pause_and_are_kept(float timeScale, bool paused)
    {
        var sound = SoundManager.PlaySound(AudioClip.CreateSilent("long", 1f));
        Host.AdvanceSeconds(0.3);

        Time.TimeScale = timeScale;
        // Unpaused, the 1 s clip is over after 0.3 + 2 s of unscaled time. At scale 0.1 only about
        // 0.2 s of scaled time passes in those 2 s, so the sound's removal shows that playback
        // does not follow the time scale.
        Host.AdvanceSeconds(2);

        Assert.Equal(paused, AudioListener.Pause);
        Assert.Equal(paused, sound.IsValid);
        // An unpaused sound has been removed by now, so the source is checked for being alive
        // before its paused state is read.
        Assert.Equal(paused, sound.Source.IsAlive() && sound.Source.IsPaused);
        if (paused)
        {
            Assert.True(Played("long")[0].IsPaused);
            Time.TimeScale = 1f;
            Host.Step();
            Assert.False(AudioListener.Pause);
            Assert.True(Host.AdvanceUntil(() => !sound.IsValid, limitSeconds: 1));

            // 0.3 s before the pause, 2 s held, the rest of the second after it.
            var record = Played("long")[0];
            // 0.3 + 2 + 0.7 makes 3.0 s between start and stop; the 0.05 s on either side allows
            // for whole frames.
            Assert.InRange(record.StopTime!.Value - record.StartTime, 2.95, 3.05);
        }
    }

    [Fact]
    public void A_looping_sound_counts_until_stop_sound_matches_it_in_another_case_and_with_blanks()
    {
        var loop = SoundManager.PlayLoopableSound("reel_spin");
        Assert.Equal(1f, loop.Duration, 3);
        FinishAllLoads();
        // More than three times the 1 s clip length, so a sound that did not loop would have ended
        // and been removed.
        Host.AdvanceSeconds(3.5);

        Assert.True(loop.IsValid);
        Assert.True(Assert.Single(Played("reel_spin")).Loop);
        Assert.Equal(1, Sounds.LiveSounds.Count(s => s.Name == "reel_spin"));

        // Stopping ignores case and surrounding blanks, unlike the per-name cap, which compares
        // names exactly.
        SoundManager.StopSound("  REEL_Spin ");
        Host.Step();
        Assert.False(loop.IsValid);
        Assert.False(Played("reel_spin")[0].IsPlaying);
    }

    [Fact]
    public void Sounds_named_by_resource_load_one_at_a_time_through_the_single_slot()
    {
        // The first request takes the only loading slot. The second counts as loading too, but has
        // no load request until the slot is handed on. Both durations are known before either clip
        // has been loaded.
        var first = SoundManager.PlaySound("win_jingle");
        var second = SoundManager.PlaySound("reel_spin");

        Assert.Equal(0.9f, first.Duration, 3);
        Assert.Equal(1f, second.Duration, 3);
        Assert.True(first.IsLoading && first.IsPossessedLoading);
        Assert.True(second.IsLoading && !second.IsPossessedLoading);
        Assert.True(Sounds.LoadingInProgress);
        Assert.Null(second.LoadRequest);

        // Waiting only makes sure that the worker is done. The step that follows starts the first
        // sound and, in the same frame, passes the slot to the second, which is still silent.
        WaitForLoad(first);
        Host.Step();
        Assert.False(first.IsLoading);
        Assert.Single(Played("win_jingle"));
        Assert.True(second.IsPossessedLoading);
        Assert.Empty(Played("reel_spin"));

        FinishAllLoads();
        Assert.Single(Played("reel_spin"));
        Assert.False(Sounds.LoadingInProgress);
    }

    [Theory]
    [InlineData("no_such_sound")]
    [InlineData("../../../../etc/hostname")]
    [InlineData("Sounds/../../x")]
    public void A_name_without_a_clip_is_accepted_silently_warned_about_after_its_load_and_removed(string name)
    {
        // A missing clip is not refused at the call: the sound is valid with a duration of 0. Only
        // when its load has finished does the manager warn, with the name as it was given, and
        // drop the sound without starting a voice. Names holding path steps end the same way.
        var sound = SoundManager.PlaySound(name);
        Assert.True(sound.IsValid);
        Assert.Equal(0f, sound.Duration);

        FinishAllLoads();
        Host.Step();

        Assert.Contains(Warnings, w => w.Text.EndsWith("Sound not loaded: " + name, StringComparison.Ordinal));
        Assert.False(sound.IsValid);
        Assert.Empty(Backend.Played);
    }

    [Fact]
    public void Stopping_all_pausable_sounds_stops_the_playing_ones_and_cancels_those_still_loading()
    {
        // One sound in each state: already playing, holding the loading slot, and waiting for the
        // slot.
        var playing = SoundManager.PlaySound(AudioClip.CreateSilent("ding", 5f));
        var loading = SoundManager.PlaySound("win_jingle");
        var waiting = SoundManager.PlaySound("reel_spin");

        SoundManager.StopAllPausableSounds();

        Assert.False(loading.IsLoading || loading.IsPossessedLoading || waiting.IsLoading);
        Assert.False(Sounds.LoadingInProgress);
        // The worker may still finish its read after the cancel. Waiting for it and then running
        // frames gives a late result the chance to start a voice, and the final list shows that it
        // does not. Four frames also leave room for removing three sounds one per frame.
        WaitForLoad(loading);
        Host.AdvanceFrames(4);
        Assert.False(playing.IsValid || loading.IsValid || waiting.IsValid);
        Assert.Equal(["ding"], Backend.Played.Select(r => r.ClipName));
    }

    [Fact]
    public void The_module_settings_name_the_preloaded_clips_and_the_first_is_the_fallback()
    {
        var settings = SoundManager.CurrentSettings!;
        Assert.Equal(["click", "chip_clack"], settings.PreloadedLoadedClips.Select(c => c.Name));
        Assert.Equal(["click", "chip_clack"], Sounds.PreloadedClips.Keys);
        Assert.All(Sounds.PreloadedClips.Values, p => Assert.Equal(1, p.level));
        Assert.Equal("click", SoundManager.FallbackClip!.Name);
        // The module's own lookup must return the very same clip object, not just one of equal
        // name.
        Assert.Same(SoundManager.FallbackClip, ModuleServices.GetFirstPreloadedClip());
        Assert.Equal(0.8f, settings.MusicVolumeCorrection);
        Assert.DoesNotContain(LogLines, l => l.Level >= LogLevel.Warning);

        // A preloaded clip starts at once, without a load.
        var click = SoundManager.PlaySound("click");
        Assert.False(click.IsLoading);
        Assert.Single(Played("click"));
    }

    [Fact]
    public void Without_the_settings_resource_the_defaults_are_used_and_a_bad_resource_is_read_field_by_field()
    {
        // The store is static and shared, so it is kept here and put back in the finally block
        // even when an assertion fails; the temporary folder is deleted after the store no longer
        // points to it.
        var previous = Resources.Store;
        var folder = Directory.CreateTempSubdirectory("casino-sound-settings-").FullName;
        try
        {
            Resources.Store = new ResourceStore(new FolderResourceProvider(folder));
            // A new manager reads its settings from whichever store is current when it is added,
            // so the swap has to come first. The empty folder then yields the defaults.
            var missing = new SceneObject("Missing").AddComponent<SoundManager>().Settings;
            Assert.Contains(Warnings, w => w.Text == Log.Tag + " SoundManagerSettings not founded resources. Using default settings");
            Assert.True(missing.AutoPause);
            Assert.Equal((1f, 1f, 0.5f), (missing.MusicVolumeCorrection, missing.SoundVolumeCorrection, missing.MusicFadeTime));
            Assert.Null(missing.SoundAudioMixerGroup);
            Assert.Empty(missing.PreloadedLoadedClips);

            Directory.CreateDirectory(Path.Combine(folder, "SoundManager", "Sounds"));
            // One real clip is copied in, so that "click" resolves while "nope" does not.
            File.Copy(Path.Combine(AppContext.BaseDirectory, "Resources", "SoundManager", "Sounds", "click.wav"), Path.Combine(folder, "SoundManager", "Sounds", "click.wav"));
            // Six entries are at fault, matching the six errors below: text for a flag, a negative
            // fade time, an unknown field, a repeated clip, a missing clip and a number in the
            // clip list. The bad fields keep their defaults, true and 0.5, while the valid
            // correction of 0.5 replaces its default of 1.
            File.WriteAllText(
                Path.Combine(folder, "SoundManagerSettings.json"),
                """{"AutoPause":"no","MusicFadeTime":-1,"SoundVolumeCorrection":0.5,"Extra":1,"PreloadedLoadedClips":["click","click","nope",5]}""");
            LogLines.Clear();
            var bad = new SceneObject("Bad").AddComponent<SoundManager>().Settings;

            Assert.True(bad.AutoPause);
            Assert.Equal(0.5f, bad.MusicFadeTime);
            Assert.Equal(0.5f, bad.SoundVolumeCorrection);
            Assert.Equal(["click"], bad.PreloadedLoadedClips.Select(c => c.Name));
            Assert.Equal(6, Errors.Count());
        }
        finally
        {
            Resources.Store = previous;
            Directory.Delete(folder, recursive: true);
        }
    }
}
