using System.Buffers;
using System.Text;
using Casino.Engine;

namespace Casino.Desktop.Hosts;

/// <summary>
/// Splits a byte stream into lines of UTF-8 text, one host message per line. A line that is not
/// valid UTF-8 or is longer than <see cref="MaxLineBytes"/> is logged and skipped; blank lines are
/// skipped; a final "\r" is dropped.
/// </summary>
public sealed class HostLineReader(Stream input)
{
    /// <summary>The longest line taken (16 MiB); longer ones are dropped whole.</summary>
    public const int MaxLineBytes = 16 * 1024 * 1024;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly Stream _input = input ?? throw new ArgumentNullException(nameof(input));

    /// <summary>Reads until the end of the stream, handing each line to <paramref name="deliver"/>; returns the number of lines read (skipped ones included).</summary>
    public long ReadAll(Action<string> deliver)
    {
        ArgumentNullException.ThrowIfNull(deliver);
        var buffer = new byte[64 * 1024];
        var line = new ArrayBufferWriter<byte>(4096);
        var overlong = false;
        long lineNumber = 0;
        int read;
        while ((read = _input.Read(buffer, 0, buffer.Length)) > 0)
        {
            var chunk = buffer.AsSpan(0, read);
            while (!chunk.IsEmpty)
            {
                var end = chunk.IndexOf((byte)'\n');
                var part = end < 0 ? chunk : chunk[..end];
                if (!overlong)
                {
                    if (line.WrittenCount + part.Length > MaxLineBytes)
                    {
                        overlong = true;
                        line.ResetWrittenCount();
                    }
                    else
                    {
                        line.Write(part);
                    }
                }

                if (end < 0)
                {
                    break;
                }

                lineNumber++;
                Finish(line, overlong, lineNumber, deliver);
                line.ResetWrittenCount();
                overlong = false;
                chunk = chunk[(end + 1)..];
            }
        }

        if (line.WrittenCount > 0 || overlong)
        {
            lineNumber++;
            Finish(line, overlong, lineNumber, deliver);
        }

        return lineNumber;
    }

    private static void Finish(ArrayBufferWriter<byte> line, bool overlong, long lineNumber, Action<string> deliver)
    {
        if (overlong)
        {
            Log.Error("stdio: line " + lineNumber + " is longer than " + MaxLineBytes + " bytes; dropped");
            return;
        }

        var bytes = line.WrittenSpan;
        if (!bytes.IsEmpty && bytes[^1] == (byte)'\r')
        {
            bytes = bytes[..^1];
        }

        if (bytes.Trim(" \t"u8).IsEmpty)
        {
            return;
        }

        string text;
        try
        {
            text = StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            Log.Error("stdio: line " + lineNumber + " is not valid UTF-8; dropped");
            return;
        }

        deliver(text);
    }
}
