/*
 * Recognises a clip by its leading magic bytes and works out its length without decoding any
 * sound. TryRead hands RIFF/WAVE data to a walk over the chunks and Ogg data to a reader of the
 * first page, which then calls TryLastGranule to find where the stream ends. Both readers reject
 * out-of-range channels and rates before dividing, so a header returned with true has a positive
 * rate and a finite length. On false the header is default and the error text says why.
 */
using System.Buffers.Binary;

namespace Casino.Engine;

/// <summary>
/// What a clip's file header says: encoding, channels, sample rate and length. Read from the
/// bytes alone, without decoding: a WAV's format and data chunks; an Ogg stream's identification
/// header and the granule position (sample count) of its last page.
/// </summary>
public readonly record struct AudioHeader(AudioFormat Format, int Channels, int SampleRate, double LengthSeconds)
{
    private const int MaxChannels = 32;
    /// <summary>
    /// This ceiling also lets the readers narrow the 32-bit unsigned rate to int without loss.
    /// </summary>
    private const int MaxSampleRate = 768_000;

    /// <summary>Reads the header; false with a reason when the bytes are not a clip we can use.</summary>
    public static bool TryRead(ReadOnlySpan<byte> data, out AudioHeader header, out string error)
    {
        header = default;
        if (data.Length >= 12 && data[..4].SequenceEqual("RIFF"u8) && data.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            return TryReadWav(data, out header, out error);
        }

        // 27 bytes is the fixed part of an Ogg page header, so TryReadOgg can index up to byte 26
        // unchecked.
        if (data.Length >= 27 && data[..4].SequenceEqual("OggS"u8))
        {
            return TryReadOgg(data, out header, out error);
        }

        error = "not a WAV or Ogg file";
        return false;
    }

    private static bool TryReadWav(ReadOnlySpan<byte> data, out AudioHeader header, out string error)
    {
        header = default;
        int format = 0, channels = 0, blockAlign = 0;
        // -1 means the chunk has not been seen, since 0 is a legal size or count.
        long sampleRate = 0, byteRate = 0, factFrames = -1, dataSize = -1;
        var position = 12;
        while (position + 8 <= data.Length)
        {
            var id = data.Slice(position, 4);
            // Held as long because an unsigned 32-bit size can exceed int and would turn negative.
            long size = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(position + 4, 4));
            var body = position + 8;
            var available = data.Length - body;
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16 || available < 16)
                {
                    error = "WAV format chunk too short";
                    return false;
                }

                var fmt = data.Slice(body, 16);
                format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                sampleRate = BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]);
                byteRate = BinaryPrimitives.ReadUInt32LittleEndian(fmt[8..]);
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(fmt[12..]);
                if (format == 0xFFFE && size >= 26 && available >= 26)
                {
                    // Extensible format: the real format code starts the sub-format identifier.
                    format = BinaryPrimitives.ReadUInt16LittleEndian(data.Slice(body + 24, 2));
                }
            }
            else if (id.SequenceEqual("fact"u8) && size >= 4 && available >= 4)
            {
                factFrames = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(body, 4));
            }
            else if (id.SequenceEqual("data"u8))
            {
                // A streamed or cut-off file may claim more than it holds: count what is there.
                dataSize = Math.Min(size, available);
                // Stops only once the format is known; a data chunk that comes first is remembered
                // and the walk goes on to find the format.
                if (channels > 0)
                {
                    break;
                }
            }

            // Chunks are padded to even length: a body at 20 with size 5 puts the next chunk at
            // 26. Capping at the data length keeps the cast in range and ends the loop on an
            // oversized claim.
            position = (int)Math.Min(data.Length, body + size + (size & 1));
        }

        if (channels == 0)
        {
            error = "WAV without a format chunk";
            return false;
        }

        if (dataSize < 0)
        {
            error = "WAV without a data chunk";
            return false;
        }

        if (channels > MaxChannels || sampleRate <= 0 || sampleRate > MaxSampleRate || blockAlign <= 0)
        {
            error = "WAV format values out of range";
            return false;
        }

        double frames;
        if (format is 1 or 3 or 6 or 7)
        {
            // Whole-number division drops a partial last block: 10 bytes in blocks of 4 give 2
            // frames.
            frames = dataSize / blockAlign;
        }
        else if (factFrames >= 0)
        {
            frames = factFrames;
        }
        else if (byteRate > 0)
        {
            // Without a frame count, length comes from the average byte rate: 16,000 bytes at
            // 8,000 bytes per second is 2 s, or 88,200 frames at 44,100 Hz. The cast to double
            // keeps the fraction.
            frames = dataSize * (double)sampleRate / byteRate;
        }
        else
        {
            error = "WAV length cannot be told";
            return false;
        }

        header = new AudioHeader(AudioFormat.Wav, channels, (int)sampleRate, frames / sampleRate);
        error = string.Empty;
        return true;
    }

    private static bool TryReadOgg(ReadOnlySpan<byte> data, out AudioHeader header, out string error)
    {
        header = default;
        if (data[4] != 0)
        {
            error = "unknown Ogg page version";
            return false;
        }

        var serial = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(14, 4));
        int segments = data[26];
        // The segment table, one byte per segment, sits between the fixed header and the packet;
        // with 1 segment the packet starts at 28.
        var packetStart = 27 + segments;
        if (packetStart > data.Length)
        {
            error = "Ogg first page cut off";
            return false;
        }

        // Runs to the end of the data, not of the packet, so the length tests below only guard the
        // reads.
        var packet = data[packetStart..];
        AudioFormat format;
        int channels;
        long rate;
        long preSkip = 0;
        if (packet.Length >= 16 && packet[0] == 1 && packet.Slice(1, 6).SequenceEqual("vorbis"u8))
        {
            format = AudioFormat.OggVorbis;
            channels = packet[11];
            rate = BinaryPrimitives.ReadUInt32LittleEndian(packet.Slice(12, 4));
        }
        else if (packet.Length >= 19 && packet[..8].SequenceEqual("OpusHead"u8))
        {
            // Opus positions always count 48 kHz samples; the first pre-skip samples are not heard.
            format = AudioFormat.OggOpus;
            channels = packet[9];
            preSkip = BinaryPrimitives.ReadUInt16LittleEndian(packet.Slice(10, 2));
            rate = 48_000;
        }
        else
        {
            error = "Ogg stream is neither Vorbis nor Opus";
            return false;
        }

        if (channels is <= 0 or > MaxChannels || rate <= 0 || rate > MaxSampleRate)
        {
            error = "Ogg header values out of range";
            return false;
        }

        if (!TryLastGranule(data, serial, out var granule))
        {
            error = "Ogg stream without a final position";
            return false;
        }

        // An Opus granule of 96,312 with a pre-skip of 312 leaves 96,000 samples, or 2 s. A
        // granule below the pre-skip counts as zero length.
        var samples = Math.Max(0, granule - preSkip);
        header = new AudioHeader(format, channels, format == AudioFormat.OggOpus ? 48_000 : (int)rate, samples / (double)rate);
        error = string.Empty;
        return true;
    }

    /// <summary>The granule position of the last page of the stream that has one.</summary>
    private static bool TryLastGranule(ReadOnlySpan<byte> data, uint serial, out long granule)
    {
        // Searches backwards so the first match is the latest page; starting 27 bytes from the end
        // leaves room for every header field read here.
        for (var at = data.Length - 27; at >= 0; at--)
        {
            if (data[at] != (byte)'O' || !data.Slice(at, 4).SequenceEqual("OggS"u8) || data[at + 4] != 0)
            {
                continue;
            }

            var position = BinaryPrimitives.ReadInt64LittleEndian(data.Slice(at + 6, 8));
            // Comparing serials passes over pages of other streams interleaved in the same file.
            if (position < 0 || BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(at + 14, 4)) != serial)
            {
                // -1 marks a page on which no packet ends; keep looking further back.
                continue;
            }

            granule = position;
            return true;
        }

        granule = 0;
        return false;
    }
}
