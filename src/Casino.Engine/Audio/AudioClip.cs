namespace Casino.Engine;

/// <summary>
/// A sound ready to play: its name, encoded bytes and what the header says (length, channels,
/// sample rate). Clips are immutable and may be shared by any number of sources.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Files larger than this are refused.</summary>
    public const long MaxFileBytes = 256L * 1024 * 1024;

    private AudioClip(string name, AudioHeader header, ReadOnlyMemory<byte> data)
    {
        Name = name;
        Header = header;
        Data = data;
    }

    public string Name { get; }

    /// <summary>Length in seconds, from the file header.</summary>
    public float Length => (float)Header.LengthSeconds;

    public int Channels => Header.Channels;

    public int Frequency => Header.SampleRate;

    public AudioFormat Format => Header.Format;

    public AudioHeader Header { get; }

    /// <summary>The encoded file, as loaded; empty for a clip made with <see cref="CreateSilent"/>.</summary>
    public ReadOnlyMemory<byte> Data { get; }

    /// <summary>The file extension matching the encoding, for decoders that want one.</summary>
    public string FileExtension => Format == AudioFormat.Wav ? ".wav" : ".ogg";

    /// <summary>A clip with a length and no sound data (the null backend and tests play these).</summary>
    public static AudioClip CreateSilent(string name, float lengthSeconds, int sampleRate = 44_100, int channels = 2)
    {
        ArgumentNullException.ThrowIfNull(name);
        var length = float.IsFinite(lengthSeconds) && lengthSeconds > 0f ? lengthSeconds : 0f;
        return new AudioClip(name, new AudioHeader(AudioFormat.Wav, channels, sampleRate, length), ReadOnlyMemory<byte>.Empty);
    }

    /// <summary>Makes a clip from a file's bytes (from a bundle); null, with one log line, when they are not a clip.</summary>
    public static AudioClip? FromBytes(string name, byte[] data)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (data is null || data.Length == 0)
        {
            Log.Warning("Audio clip " + name + " has no data");
            return null;
        }

        if (!AudioHeader.TryRead(data, out var header, out var error))
        {
            Log.Warning("Audio clip " + name + " skipped: " + error);
            return null;
        }

        return new AudioClip(name, header, data);
    }

    /// <summary>Loads a clip from a file; named after the file when no name is given. Null, logged, on failure.</summary>
    public static AudioClip? FromFile(string path, string? name = null)
    {
        if (!TryCheckFile(path, out var fullPath))
        {
            return null;
        }

        try
        {
            return FromBytes(name ?? System.IO.Path.GetFileNameWithoutExtension(fullPath), File.ReadAllBytes(fullPath));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Audio file could not be read: " + System.IO.Path.GetFileName(fullPath) + " (" + exception.Message + ")");
            return null;
        }
    }

    /// <summary>Reads the header on a worker thread; poll <see cref="AudioClipLoad.IsDone"/> or yield the load in a routine.</summary>
    public static AudioClipLoad LoadAsync(string name, byte[] data) => new(Task.Run(() => FromBytes(name, data)));

    /// <summary>Reads the file and its header on a worker thread.</summary>
    public static AudioClipLoad LoadFileAsync(string path, string? name = null) => new(Task.Run(() => FromFile(path, name)));

    public override string ToString() => "AudioClip " + Name + " (" + Length.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture) + " s)";

    private static bool TryCheckFile(string? path, out string fullPath)
    {
        fullPath = string.Empty;
        if (string.IsNullOrWhiteSpace(path) || path.IndexOf('\0') >= 0)
        {
            Log.Warning("Audio file path is empty or invalid");
            return false;
        }

        try
        {
            fullPath = System.IO.Path.GetFullPath(path);
            var info = new FileInfo(fullPath);
            if (!info.Exists)
            {
                Log.Warning("Audio file not found: " + info.Name);
                return false;
            }

            if (info.Length > MaxFileBytes)
            {
                Log.Warning("Audio file too large: " + info.Name);
                return false;
            }

            return true;
        }
        catch (Exception exception) when (exception is ArgumentException or NotSupportedException or IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            Log.Warning("Audio file path refused: " + exception.Message);
            return false;
        }
    }
}
