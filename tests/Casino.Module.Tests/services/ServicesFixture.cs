using Casino.Engine;
using Casino.Module.Tests.core;
using Casino.Utilities;

namespace Casino.Module.Tests.services;

/// <summary>
/// The start scene with its real services (sound manager, language manager, game manager with the
/// sliding window open) on the recording null audio backend, preferences in a temporary folder.
/// </summary>
public class ServicesFixture : BridgeFixture
{
    public ServicesFixture()
        : base(offline: true, recordHooks: false)
    {
    }

    public static SoundManager Sounds => SoundManager.Instance!;

    /// <summary>The audio backend of the current runtime: nothing is heard, every voice is recorded.</summary>
    public static NullAudioBackend Backend => (NullAudioBackend)AudioSystem.Current.Backend;

    public IEnumerable<LogEntry> Warnings => LogLines.Where(e => e.Level == LogLevel.Warning);

    /// <summary>The voices started for a clip, in order.</summary>
    public static List<AudioPlayRecord> Played(string clipName) => Backend.Played.Where(r => r.ClipName == clipName).ToList();

    /// <summary>Waits for the clip loads that are under way (a worker reads the file), then runs a frame so the waiting sounds start.</summary>
    public void FinishLoads()
    {
        foreach (var sound in Sounds.LiveSounds)
        {
            sound.LoadRequest?.Completion.Wait(TimeSpan.FromSeconds(10));
        }

        Host.Step();
    }

    /// <summary>Waits until the worker has read the sound's clip (the sound starts on the next frame).</summary>
    public static void WaitForLoad(SMSound sound) => Assert.True(sound.LoadRequest!.Completion.Wait(TimeSpan.FromSeconds(10)));

    /// <summary>Runs frames until no sound is loading any more (each load finishes on a worker first).</summary>
    public void FinishAllLoads()
    {
        for (var i = 0; i < 20 && Sounds.LiveSounds.Any(s => s.IsLoading); i++)
        {
            FinishLoads();
        }
    }
}
