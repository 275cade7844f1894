namespace Casino.Engine;

/// <summary>What a backend is asked to start: the clip and the source's settings at that moment.</summary>
/// <param name="Clip">The clip to play.</param>
/// <param name="Volume">Volume heard, 0 to 1, after mute, group and listener volume.</param>
/// <param name="Loop">Whether playback wraps round at the clip's end.</param>
/// <param name="StartAt">Seconds into the clip to start from.</param>
/// <param name="Priority">0 (most important) to 256 (least); 128 is normal.</param>
/// <param name="MixerGroup">Name of the output group, or null.</param>
/// <param name="SourceName">Name of the source's object, for logs and records.</param>
public readonly record struct AudioPlayRequest(AudioClip Clip, float Volume, bool Loop, double StartAt, int Priority, string? MixerGroup, string SourceName);
