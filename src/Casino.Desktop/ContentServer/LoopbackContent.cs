using Casino.Content;

namespace Casino.Desktop;

/// <summary>
/// The built content and the loopback server that serves it, started together. The desktop host
/// announces <see cref="ManifestFolderUrl"/>, <see cref="ManifestFileName"/> and
/// <see cref="ManifestVersionId"/> to the module as the manifest's location.
/// </summary>
public sealed class LoopbackContent : IDisposable
{
    private LoopbackContent(ContentServer server, ContentBuildResult build)
    {
        Server = server;
        Build = build;
    }

    /// <summary>Path of the small page the module's connectivity checker probes.</summary>
    public const string ProbePage = "connectivity.html";

    /// <summary>File in the content folder that remembers the port of the last run.</summary>
    public const string PortFileName = ".server-port";

    public ContentServer Server { get; }

    public ContentBuildResult Build { get; }

    /// <summary>The folder address of the manifest, which is also the content base address.</summary>
    public string ManifestFolderUrl => Server.BaseAddress;

    public string ManifestFileName => Build.ManifestFileName;

    public string ManifestVersionId => Build.ManifestVersionId;

    /// <summary>The probe page's address; its first 80 characters carry the default probe marker.</summary>
    public string ProbeAddress => Server.BaseAddress + "/" + ProbePage;

    /// <summary>The manifest's full address, folder + "/" + file name + "?versionId=" + version.</summary>
    public string ManifestAddress => ManifestFolderUrl + "/" + ManifestFileName + "?versionId=" + ManifestVersionId;

    /// <summary>Builds the content (unless it is up to date) and starts serving it.</summary>
    public static LoopbackContent Start(ContentServerOptions options)
    {
        var build = ContentBuilder.Build(new ContentBuildOptions
        {
            OutputFolder = options.ContentFolder ?? ContentBuilder.DefaultOutputFolder,
            Force = options.Rebuild,
        });
        var server = StartServer(build.OutputFolder, options.Port);
        return new LoopbackContent(server, build);
    }

    public void Dispose() => Server.Dispose();

    /// <summary>
    /// Starts the server on the given port or, for 0, on the port the last run used when it is
    /// free (else any free one): the bundle cache is keyed by the whole address, port included, so
    /// a stable port is what lets a second run open its bundles from the cache.
    /// </summary>
    private static ContentServer StartServer(string folder, int port)
    {
        var remembered = Path.Combine(folder, PortFileName);
        if (port == 0 && ReadPort(remembered) is { } last)
        {
            var again = NewServer(folder);
            try
            {
                again.Start(last);
                return again;
            }
            catch (System.Net.Sockets.SocketException)
            {
                again.Dispose();
            }
        }

        var server = NewServer(folder);
        server.Start(port);
        try
        {
            File.WriteAllText(remembered, server.Port.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Warning("Content server: the port cannot be remembered for the next run: " + exception.Message);
        }

        return server;
    }

    private static ContentServer NewServer(string folder)
    {
        var server = new ContentServer(folder);
        server.Publish(ProbePage, System.Text.Encoding.UTF8.GetBytes(
            "<!doctype html><title>" + Utilities.Utilities.DefaultProbeMarker + "</title><p>The module's connectivity probe.</p>\n"));
        return server;
    }

    private static int? ReadPort(string file)
    {
        try
        {
            return File.Exists(file)
                && int.TryParse(File.ReadAllText(file).Trim(), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var port)
                && port is > 1023 and <= 65535 ? port : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
