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
        var server = new ContentServer(build.OutputFolder);
        server.Publish(ProbePage, System.Text.Encoding.UTF8.GetBytes(
            "<!doctype html><title>" + Utilities.Utilities.DefaultProbeMarker + "</title><p>The module's connectivity probe.</p>\n"));
        server.Start(options.Port);
        return new LoopbackContent(server, build);
    }

    public void Dispose() => Server.Dispose();
}
