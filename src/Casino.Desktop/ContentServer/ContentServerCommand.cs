/*
 * Runs the loopback content server as a blocking console command. Run starts the content, prints
 * its address and then waits on a token linked to the caller's, which either signal handler also
 * cancels. It returns 1 when the start throws and 0 after a stop.
 */
using System.Runtime.InteropServices;
using Casino.Engine;

namespace Casino.Desktop;

/// <summary>
/// "--serve-content": builds the content, prints one line "content: &lt;manifest address&gt;" on
/// standard output and serves until stopped (Ctrl+C, SIGTERM or the token).
/// </summary>
public static class ContentServerCommand
{
    public static int Run(ContentServerOptions options, TextWriter? output = null, CancellationToken cancel = default)
    {
        output ??= Console.Out;
        LoopbackContent content;
        try
        {
            content = LoopbackContent.Start(options);
        }
        catch (Exception exception)
        {
            Log.Exception("Content could not be built or served", exception);
            return 1;
        }

        using (content)
        using (var stop = CancellationTokenSource.CreateLinkedTokenSource(cancel))
        {
            void OnSignal(PosixSignalContext context)
            {
                // Suppresses the default termination, so the wait below returns and the using
                // blocks dispose the server.
                context.Cancel = true;
                stop.Cancel();
            }

            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
            using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
            output.WriteLine("content: " + content.ManifestAddress);
            // Flushed before the wait blocks, so a reader of redirected output gets the address at
            // once.
            output.Flush();
            stop.Token.WaitHandle.WaitOne();
        }

        Log.Info("Content server stopped");
        return 0;
    }
}
