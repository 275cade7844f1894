/*
 * Builds tiny WAV and Ogg byte arrays for tests of an audio header reader. The WAV method writes
 * its chunks in sequence and fills in the outer size last, when the length is known. The two Ogg
 * methods make only the first packet of their codec and pass it to a shared method, which wraps it
 * and some zero-filled bodies into pages. Optional arguments add awkward cases, such as a false
 * data size or a last page from another stream.
 */
using System.Buffers.Binary;
using System.Text;

namespace Casino.Tests;

/// <summary>Small WAV and Ogg files made in memory, with only what the header reader looks at filled in.</summary>
internal static class AudioFiles
{
    /// <summary>
    /// A claimedDataBytes of 0 or more is written as the data size in place of the real one, while
    /// the sample bytes keep their true length; a negative value means the real size.
    /// </summary>
    public static byte[] Wav(int sampleRate, int channels, int bits, int frames, int formatCode = 1, bool extensible = false, int claimedDataBytes = -1)
    {
        // Bytes per frame over all channels: 2 channels of 16 bits give 4, so 100 frames take 400
        // data bytes.
        var blockAlign = channels * bits / 8;
        var dataBytes = frames * blockAlign;
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        w.Write(0);
        w.Write(Encoding.ASCII.GetBytes("WAVE"));
        w.Write(Encoding.ASCII.GetBytes("LIST"));
        // The size says 3 but 4 bytes follow, as the pad byte is not counted. A reader that does
        // not round up to an even offset misses the next chunk.
        w.Write(3);
        w.Write(new byte[] { 1, 2, 3, 0 }); // odd chunk, padded
        w.Write(Encoding.ASCII.GetBytes("fmt "));
        // The extensible form adds 24 bytes to the basic 16: a 2-byte extension size and the 22
        // bytes it announces (2 + 4 + 2 + 14). The real format code then moves into the extension.
        w.Write(extensible ? 40 : 16);
        w.Write((ushort)(extensible ? 0xFFFE : formatCode));
        w.Write((ushort)channels);
        w.Write(sampleRate);
        w.Write(sampleRate * blockAlign);
        w.Write((ushort)blockAlign);
        w.Write((ushort)bits);
        if (extensible)
        {
            w.Write((ushort)22);
            w.Write((ushort)bits);
            w.Write(0);
            w.Write((ushort)formatCode);
            w.Write(new byte[14]);
        }

        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(claimedDataBytes >= 0 ? claimedDataBytes : dataBytes);
        w.Write(new byte[dataBytes]);
        w.Flush();
        var bytes = stream.ToArray();
        // The RIFF size leaves out its own 8-byte header, so it can only be set once everything
        // has been written.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }

    public static byte[] OggVorbis(int sampleRate, int channels, long lastGranule, bool trailingPageWithoutPosition = false, bool foreignLastPage = false)
    {
        var id = new byte[30];
        id[0] = 1;
        Encoding.ASCII.GetBytes("vorbis").CopyTo(id, 1);
        id[11] = (byte)channels;
        BinaryPrimitives.WriteInt32LittleEndian(id.AsSpan(12), sampleRate);
        id[29] = 1;
        return Stream(id, lastGranule, trailingPageWithoutPosition, foreignLastPage);
    }

    /// <summary>
    /// Opus positions count at 48 kHz whatever input rate the header states, here 44100, and
    /// include the pre-skip: a pre-skip of 312 and a last position of 48312 make exactly 1 s.
    /// </summary>
    public static byte[] OggOpus(int channels, int preSkip, long lastGranule)
    {
        var head = new byte[19];
        Encoding.ASCII.GetBytes("OpusHead").CopyTo(head, 0);
        head[8] = 1;
        head[9] = (byte)channels;
        BinaryPrimitives.WriteUInt16LittleEndian(head.AsSpan(10), (ushort)preSkip);
        BinaryPrimitives.WriteInt32LittleEndian(head.AsSpan(12), 44100);
        return Stream(head, lastGranule, false, false);
    }

    /// <summary>
    /// Three pages share serial 7: a first page (type 2), a middle one at half the final position
    /// and a last one (type 4).
    /// </summary>
    private static byte[] Stream(byte[] firstPacket, long lastGranule, bool trailingPageWithoutPosition, bool foreignLastPage)
    {
        using var stream = new MemoryStream();
        Page(stream, 2, 0, 7, 0, firstPacket);
        Page(stream, 0, lastGranule / 2, 7, 1, new byte[200]);
        Page(stream, 4, lastGranule, 7, 2, new byte[120]);
        // A position of -1 means that no packet ends on this page, so the length has to come from
        // the page before it.
        if (trailingPageWithoutPosition)
        {
            Page(stream, 0, -1, 7, 3, new byte[50]);
        }

        // Serial 99 marks another stream. Its position is ten times larger, so taking the last
        // page without comparing serials gives a length ten times too long.
        if (foreignLastPage)
        {
            Page(stream, 4, lastGranule * 10, 99, 0, new byte[50]);
        }

        return stream.ToArray();
    }

    /// <summary>
    /// The header is 27 fixed bytes plus a segment table of one entry. That entry holds the body
    /// length in one byte, so a body must stay below 255 bytes; the longest used here is 200.
    /// </summary>
    private static void Page(Stream stream, byte type, long granule, uint serial, uint sequence, byte[] body)
    {
        var header = new byte[27 + 1];
        Encoding.ASCII.GetBytes("OggS").CopyTo(header, 0);
        header[5] = type;
        BinaryPrimitives.WriteInt64LittleEndian(header.AsSpan(6), granule);
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(14), serial);
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(18), sequence);
        header[26] = 1;
        header[27] = (byte)body.Length;
        stream.Write(header);
        stream.Write(body);
    }
}
