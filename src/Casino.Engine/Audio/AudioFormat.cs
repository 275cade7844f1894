namespace Casino.Engine;

/// <summary>The encodings a clip can come in.</summary>
public enum AudioFormat
{
    Wav,
    OggVorbis,
    OggOpus,
}
