/*
 * Checks how audio files are recognised and turned into clips. Byte arrays built by AudioFiles go
 * through AudioHeader.TryRead for format, channels, rate and length, and broken ones also through
 * AudioClip.FromBytes, which must return null and log once. A last test writes a real file and
 * loads it both directly and asynchronously.
 */
namespace Casino.Engine.Tests.Audio;

public class AudioClipTests
{
    /// <summary>
    /// The expected seconds are sample frames divided by rate, so 9600 frames at 8000 Hz give 1.2.
    /// The overlong data chunk must be measured by the 4000 bytes present (0.5 s), not the
    /// 1,000,000 claimed. Opus subtracts its pre-skip first: (96312 - 312) / 48000 = 2.0.
    /// </summary>
    public static TheoryData<string, byte[], AudioFormat, int, int, double> Headers => new()
    {
        { "16-bit mono PCM", AudioFiles.Wav(8000, 1, 16, 9600), AudioFormat.Wav, 1, 8000, 1.2 },
        { "24-bit stereo extensible", AudioFiles.Wav(48000, 2, 24, 24000, extensible: true), AudioFormat.Wav, 2, 48000, 0.5 },
        { "float PCM", AudioFiles.Wav(44100, 2, 32, 44100, formatCode: 3), AudioFormat.Wav, 2, 44100, 1.0 },
        { "data chunk claims more than the file holds", AudioFiles.Wav(8000, 1, 8, 4000, claimedDataBytes: 1_000_000), AudioFormat.Wav, 1, 8000, 0.5 },
        { "Vorbis", AudioFiles.OggVorbis(44100, 2, 52920), AudioFormat.OggVorbis, 2, 44100, 1.2 },
        { "Vorbis ending on a page without a position", AudioFiles.OggVorbis(22050, 1, 66150, trailingPageWithoutPosition: true), AudioFormat.OggVorbis, 1, 22050, 3.0 },
        { "Vorbis followed by another stream", AudioFiles.OggVorbis(44100, 2, 44100, foreignLastPage: true), AudioFormat.OggVorbis, 2, 44100, 1.0 },
        { "Opus with pre-skip", AudioFiles.OggOpus(2, 312, 96312), AudioFormat.OggOpus, 2, 48000, 2.0 },
    };

    [Theory]
    [MemberData(nameof(Headers))]
    public void Header_gives_format_channels_rate_and_length(string what, byte[] file, AudioFormat format, int channels, int rate, double seconds)
    {
        Assert.True(AudioHeader.TryRead(file, out var header, out var error), what + ": " + error);
        Assert.Equal(format, header.Format);
        Assert.Equal(channels, header.Channels);
        Assert.Equal(rate, header.SampleRate);
        Assert.Equal(seconds, header.LengthSeconds, 6);
    }

    /// <summary>
    /// The Ogg case keeps 27 bytes, the fixed part of a page header, so nothing that describes the
    /// stream survives.
    /// </summary>
    public static TheoryData<string, byte[]> BadFiles => new()
    {
        { "empty", [] },
        { "text", "hello, this is not a sound"u8.ToArray() },
        { "RIFF without format", [.. "RIFF"u8, 4, 0, 0, 0, .. "WAVE"u8, .. "data"u8, 0, 0, 0, 0] },
        { "Ogg cut after the first page header", AudioFiles.OggVorbis(44100, 2, 1000)[..27] },
        { "zero channels", AudioFiles.Wav(8000, 0, 16, 10) },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void Bad_files_are_refused_with_one_log_line(string what, byte[] file)
    {
        var lines = new List<string>();
        // The sink is shared static state, so the previous one is kept and put back in the finally
        // block even when an assertion fails.
        var previous = Log.SetSink(e => lines.Add(e.Text));
        try
        {
            Assert.Null(AudioClip.FromBytes("bad", file));
            // Counted before TryRead is called directly, so the single line belongs to FromBytes
            // alone.
            Assert.Single(lines);
            Assert.False(AudioHeader.TryRead(file, out _, out var error), what);
            Assert.NotEmpty(error);
        }
        finally
        {
            Log.SetSink(previous);
        }
    }

    [Fact]
    public async Task Clips_load_from_files_and_asynchronously()
    {
        var folder = Directory.CreateTempSubdirectory("casino-audio-");
        try
        {
            var path = Path.Combine(folder.FullName, "chipDrop.wav");
            await File.WriteAllBytesAsync(path, AudioFiles.Wav(8000, 1, 16, 4000));

            var clip = AudioClip.FromFile(path);
            Assert.NotNull(clip);
            // Without an explicit name the clip takes the file name minus its extension; the
            // length is 4000 / 8000 = 0.5 s.
            Assert.Equal("chipDrop", clip.Name);
            Assert.Equal(0.5f, clip.Length, 5);

            var load = AudioClip.LoadFileAsync(path, "renamed");
            Assert.Equal("renamed", (await load.Task)?.Name);
            Assert.True(load.IsDone);
            Assert.False(load.KeepWaiting);

            var missing = AudioClip.LoadFileAsync(Path.Combine(folder.FullName, "nothing.ogg"));
            // A missing file completes the load with a null clip instead of faulting the task, so
            // awaiting it does not throw.
            Assert.Null(await missing.Task);
            Assert.True(missing.IsDone);
            Assert.Null(missing.Clip);
        }
        finally
        {
            folder.Delete(true);
        }
    }
}
