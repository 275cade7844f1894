/*
 * Turns float samples into a complete WAV file in memory: a 44-byte header, then the samples as
 * little-endian 16-bit values in the order given. With more than one channel the caller must
 * therefore pass them interleaved. Empty input yields just the header.
 */
using System.Buffers.Binary;

namespace Casino.Content;

/// <summary>Writes samples (-1 to 1) as a 16-bit PCM WAV file.</summary>
public static class WavWriter
{
    public static byte[] Encode(ReadOnlySpan<float> samples, int sampleRate, int channels = 1)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        const int bytesPerSample = 2;
        var dataLength = samples.Length * bytesPerSample;
        var bytes = new byte[44 + dataLength];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // This size leaves out the first 8 bytes of the file: 100 samples give 200 data bytes, 236
        // here and 244 in all.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataLength);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * channels * bytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(channels * bytesPerSample));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataLength);
        for (var i = 0; i < samples.Length; i++)
        {
            var value = Math.Clamp(samples[i], -1f, 1f);
            // Scaling by 32767 keeps both ends in range, so -1 becomes -32767; 0.5 gives 16383.5,
            // rounded to 16384.
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + (i * 2))..], (short)MathF.Round(value * short.MaxValue));
        }

        return bytes;
    }
}
