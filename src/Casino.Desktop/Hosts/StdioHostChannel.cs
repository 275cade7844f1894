using System.Text;
using Casino.Engine;

namespace Casino.Desktop.Hosts;

/// <summary>
/// Outbound messages as lines on a stream (stdout): one message per line, flushed at once. A line
/// break inside a message would split it in two, so each one is sent as a blank (JSON allows blanks
/// between tokens, and a raw line break inside a JSON string is invalid anyway).
/// </summary>
public sealed class StdioHostChannel(Stream output) : IHostChannel
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly Stream _output = output ?? throw new ArgumentNullException(nameof(output));
    private readonly object _gate = new();

    public void Send(string message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (message.AsSpan().IndexOfAny('\r', '\n') >= 0)
        {
            Log.Warning("stdio: outbound message held line breaks; sent with blanks in their place");
            message = message.Replace('\r', ' ').Replace('\n', ' ');
        }

        var bytes = new byte[Utf8.GetMaxByteCount(message.Length) + 1];
        var count = Utf8.GetBytes(message, bytes);
        bytes[count++] = (byte)'\n';
        lock (_gate)
        {
            _output.Write(bytes, 0, count);
            _output.Flush();
        }
    }
}
