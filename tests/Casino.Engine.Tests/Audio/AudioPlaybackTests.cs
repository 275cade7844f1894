/*
 * Drives audio sources through a headless host and reads the results from the null backend's play
 * records, which hold volume, pause state and start and stop times. Tests usually create the host,
 * build sources with NewSource, play them, advance the loop and then inspect both the source and
 * its record. Source changes such as mute, volume or destruction are checked after a further step.
 * The last test uses a backend directly, with times passed in by hand.
 */
namespace Casino.Engine.Tests.Audio;

/// <summary>Sources on the null backend: playback time on the loop's clock, pauses, loops, voices.</summary>
public class AudioPlaybackTests
{
    /// <summary>
    /// Looked up on each access, so it follows a backend swapped in by UseBackend during a test.
    /// </summary>
    private static NullAudioBackend Backend => (NullAudioBackend)AudioSystem.Current.Backend;

    /// <summary>
    /// The clip is named after the object with "Clip" added, which is how records are matched by
    /// clip name; SourceName in a record is the object name itself.
    /// </summary>
    private static AudioSource NewSource(string name, float length, bool loop = false, bool ignoreListenerPause = false, int priority = AudioSource.DefaultPriority)
    {
        var source = new SceneObject(name).AddComponent<AudioSource>();
        source.Clip = AudioClip.CreateSilent(name + "Clip", length);
        source.Loop = loop;
        source.IgnoreListenerPause = ignoreListenerPause;
        source.Priority = priority;
        return source;
    }

    [Fact]
    public void Clip_plays_for_its_length_on_the_loop_clock()
    {
        var host = new HeadlessHost();
        var source = NewSource("Effect", 1.2f);
        source.Volume = 0.8f;
        source.Play();
        // Slowed game time must not slow audio: 1.1 s of host time still gives a source time of
        // 1.1, not 0.275.
        Time.TimeScale = 0.25f;

        host.AdvanceSeconds(1.1);
        Assert.True(source.IsPlaying);
        Assert.Equal(1.1f, source.Time, 3);

        host.AdvanceSeconds(0.2);
        Assert.False(source.IsPlaying);
        var record = Assert.Single(Backend.Played);
        Assert.Equal(("EffectClip", 0.8f, false, 0.0), (record.ClipName, record.Volume, record.Loop, record.StartTime));
        // The stop is recorded at the clip's end, 1.2 s, although the host has already reached 1.3
        // s.
        Assert.Equal(1.2, record.StopTime!.Value, 3);
    }

    [Fact]
    public void Listener_pause_holds_every_source_except_those_that_ignore_it()
    {
        var host = new HeadlessHost();
        var pausable = NewSource("Pausable", 1.2f);
        var exempt = NewSource("Exempt", 1.2f, ignoreListenerPause: true);
        pausable.Play();
        exempt.Play();
        host.AdvanceSeconds(0.5);

        AudioListener.Pause = true;
        host.AdvanceSeconds(1.0);
        Assert.True(pausable.IsPaused);
        Assert.False(pausable.IsPlaying);
        Assert.Equal(0.5f, pausable.Time, 3);
        // The exempt source kept running through the pause, so at 1.5 s its 1.2 s clip is over.
        Assert.False(exempt.IsPlaying);
        Assert.True(Backend.Played[0].IsPaused);

        AudioListener.Pause = false;
        host.AdvanceSeconds(0.6);
        Assert.True(pausable.IsPlaying);
        Assert.Equal(1.1f, pausable.Time, 3);
        host.AdvanceSeconds(0.2);
        Assert.False(pausable.IsPlaying);
        // The pausable source started at 0 and was held for 1.0 s, so it ends at 1.2 + 1.0 = 2.2;
        // the exempt one ends at 1.2.
        Assert.Equal([2.2, 1.2], Backend.Played.Select(r => Math.Round(r.StopTime!.Value, 3)));
    }

    [Fact]
    public void Looping_source_never_finishes_until_stopped()
    {
        var host = new HeadlessHost();
        var music = NewSource("Music", 1.2f, loop: true);
        music.Play();
        host.AdvanceSeconds(10);
        Assert.True(music.IsPlaying);
        // Source time wraps within the clip: eight passes take 9.6 s, which leaves 0.4 s into the
        // ninth.
        Assert.Equal(10.0 % 1.2, music.Time, 3);
        Assert.Null(Backend.Played[0].StopTime);

        // Clearing Loop lets the current pass run out rather than cutting it off; about 0.8 s
        // remain, so 1.2 s is enough.
        music.Loop = false;
        host.AdvanceSeconds(1.2);
        Assert.False(music.IsPlaying);
        Assert.NotNull(Backend.Played[0].StopTime);
    }

    [Fact]
    public void Own_pause_mute_groups_and_stop_reach_the_backend()
    {
        var host = new HeadlessHost();
        var source = NewSource("Effect", 5f);
        source.OutputMixerGroup = "Sounds";
        source.Play();
        host.AdvanceSeconds(1);
        source.Pause();
        host.AdvanceSeconds(1);
        Assert.Equal(1f, source.Time, 3);
        source.UnPause();
        source.Mute = true;
        // The mute is read back from the backend only after a frame has run.
        host.Step();
        Assert.Equal(0f, Backend.Played[0].LastVolume);
        source.Mute = false;
        AudioSystem.Current.SetGroupVolume("Sounds", 0.5f);
        AudioListener.Volume = 0.5f;
        host.Step();
        // Group and listener volumes multiply: 0.5 * 0.5 = 0.25 with the source's own volume left
        // at its default.
        Assert.Equal(0.25f, Backend.Played[0].LastVolume, 5);
        Assert.Equal("Sounds", Backend.Played[0].MixerGroup);

        SceneObject.Destroy(source.Owner);
        // Destruction takes effect at the end of a frame, so this step is what releases the voice.
        host.Step();
        Assert.Equal(0, Backend.LiveVoices);
        Assert.NotNull(Backend.Played[0].StopTime);
    }

    [Fact]
    public void Play_on_create_starts_when_the_object_becomes_active()
    {
        var host = new HeadlessHost();
        var holder = new SceneObject("Holder");
        // Deactivated before the component is added, so playback cannot begin before the clip is
        // assigned.
        holder.SetActive(false);
        var source = holder.AddComponent<AudioSource>();
        source.Clip = AudioClip.CreateSilent("Ambience", 3f);
        var quiet = new SceneObject("Quiet").AddComponent<AudioSource>();
        quiet.PlayOnAwake = false;
        quiet.Clip = AudioClip.CreateSilent("Never", 3f);
        host.Step();
        Assert.Empty(Backend.Played);

        holder.SetActive(true);
        host.Step();
        Assert.True(source.IsPlaying);
        Assert.Equal("Ambience", Assert.Single(Backend.Played).ClipName);
    }

    [Fact]
    public void Sources_beyond_the_voice_limit_play_silently_by_priority()
    {
        var host = new HeadlessHost();
        // Swapped in before any source plays, so every voice in this test counts against the limit
        // of two.
        AudioSystem.Current.UseBackend(new NullAudioBackend(maxVoices: 2));
        var first = NewSource("First", 1f);
        var second = NewSource("Second", 5f, priority: 200);
        var third = NewSource("Third", 5f);
        var important = NewSource("Important", 5f, priority: 0);
        first.Play();
        second.Play();
        third.Play();
        // A lower number means more important. Third outranks Second (200) and takes its voice,
        // while Second goes on playing without one.
        Assert.True(second.IsVirtual);
        Assert.True(second.IsPlaying);
        Assert.False(third.IsVirtual);

        // Of equally unimportant sources, the one that started first gives way.
        important.Play();
        Assert.True(first.IsVirtual);
        Assert.False(important.IsVirtual);

        // First runs out its 1 s clip while virtual. That frees no voice, since Third and
        // Important hold both, so Second stays virtual until Third stops.
        host.AdvanceSeconds(1.1);
        Assert.False(first.IsPlaying);
        Assert.True(second.IsVirtual);
        third.Stop();
        host.Step();
        Assert.False(second.IsVirtual);
        // Second appears twice because regaining a voice starts a new backend record.
        Assert.Equal(["First", "Second", "Third", "Important", "Second"], Backend.Played.Select(r => r.SourceName));
    }

    [Fact]
    public void The_null_backend_forgets_the_oldest_finished_voices_and_keeps_the_playing_ones()
    {
        using var backend = new NullAudioBackend(historyLimit: 8);
        var clip = AudioClip.CreateSilent("Tick", 1f);
        // The looping voice is started first and left running, so it is the oldest record when
        // trimming begins and must survive because it is still playing.
        var music = backend.Start(new AudioPlayRequest(clip, 1f, true, 0, 128, null, "Music"), 0);
        for (var i = 0; i < 100; i++)
        {
            var voice = backend.Start(new AudioPlayRequest(clip, 1f, false, 0, 128, null, "Tick" + i), i);
            backend.Stop(voice, i + 0.5);
        }

        // Of 101 started voices at most nine remain: the history limit of eight plus the playing
        // one.
        Assert.InRange(backend.Played.Count, 1, 9);
        Assert.Equal("Music", backend.Played[0].SourceName);
        Assert.True(backend.Played[0].IsPlaying);
        Assert.Equal("Tick99", backend.Played[^1].SourceName);
        var ticks = backend.Played.Skip(1).Select(r => int.Parse(r.SourceName[4..], System.Globalization.CultureInfo.InvariantCulture)).ToList();
        // The surviving numbers must be consecutive, which shows that records were dropped from
        // the oldest end without gaps.
        Assert.Equal(Enumerable.Range(ticks[0], ticks.Count), ticks);
        backend.Stop(music, 200);
        Assert.Equal(0, backend.LiveVoices);
    }
}
