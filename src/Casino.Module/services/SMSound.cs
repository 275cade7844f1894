using Casino.Engine;

namespace Casino.Utilities;

/// <summary>
/// The handle of one sound effect, returned for every request, a refused one included. Callers
/// read <see cref="Duration"/> to time what follows the sound and <see cref="IsValid"/> to know
/// whether it was accepted.
/// </summary>
public sealed class SMSound
{
    /// <summary>The resource name, or the clip's own name for an effect played by clip.</summary>
    public string Name { get; internal set; } = string.Empty;

    /// <summary>The effect's audio source, on an object of its own; null for a refused request.</summary>
    public AudioSource? Source { get; internal set; }

    /// <summary>The clip is still being loaded from the resources.</summary>
    public bool IsLoading { get; internal set; }

    /// <summary>This sound holds the sound manager's single load slot.</summary>
    public bool IsPossessedLoading { get; internal set; }

    /// <summary>The sound's own volume factor: 1, or the volume the caller gave.</summary>
    public float SelfVolume { get; internal set; } = 1f;

    /// <summary>The clip's length in seconds; 0 when the request was refused or no clip was found.</summary>
    public float Duration { get; internal set; }

    /// <summary>True from acceptance until the per-frame clean-up removes the sound.</summary>
    public bool IsValid { get; internal set; }

    /// <summary>Every effect started through the sound manager can be stopped by <see cref="SoundManager.StopAllPausableSounds"/>.</summary>
    public bool IsPausable { get; internal set; } = true;

    /// <summary>The routine that loads the clip, while one runs.</summary>
    internal Routine? LoadRoutine { get; set; }

    /// <summary>The resource read behind the load routine (tests wait on it instead of on the clock).</summary>
    internal ResourceRequest<AudioClip>? LoadRequest { get; set; }

    /// <summary>Ended or stopped and no longer waiting for its clip or held by the listener pause.</summary>
    internal bool IsFinished
    {
        get
        {
            if (IsLoading)
            {
                return false;
            }

            var source = Source;
            return source == null || (!source.IsPlaying && !source.IsPaused);
        }
    }

    public override string ToString() => "SMSound " + Name + (IsValid ? string.Empty : " (not valid)");
}
