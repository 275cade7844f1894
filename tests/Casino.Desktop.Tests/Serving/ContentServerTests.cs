/*
 * Exercises the content server over real loopback HTTP, once as an object the test starts itself
 * and once through the command that builds content, prints an address and then serves. Both tests
 * share a temporary folder that is removed after each one. The first test checks status codes and
 * captured log text. The second follows the printed manifest address to a bundle download, then
 * stops the command through its token.
 */
using Casino.Content;
using Casino.Desktop;

using Casino.Engine;

namespace Casino.Desktop.Tests.Serving;

public sealed class ContentServerTests : IDisposable
{
    private readonly ContentTestFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task The_server_honours_versionId_keeps_to_its_folder_and_logs_header_names_only()
    {
        // The served root is a subfolder, so secret.txt lies one level above it: a real file that
        // a path escaping the root would reach.
        File.WriteAllText(_folder.File("served/kotr/info.json"), "{}");
        File.WriteAllText(_folder.File("secret.txt"), "outside");
        using var server = new ContentServer(Path.Combine(_folder.Path, "served"));
        server.Start();
        var version = server.VersionOf("kotr/info.json")!;
        using var log = new LogCapture();

        async Task<long> Status(string address, string? secret = null)
        {
            var request = HttpRequest.Get(server.BaseAddress + address);
            if (secret is not null)
            {
                request.SetRequestHeader("X-Secret", secret);
            }

            await request.Send().Completion;
            return request.StatusCode;
        }

        Assert.Equal(200, await Status("/kotr/info.json?versionId=" + version, "s3cr3t-value"));
        Assert.Equal(200, await Status("/kotr/info.json"));
        Assert.Equal(404, await Status("/kotr/info.json?versionId=older"));
        Assert.Equal(404, await Status("/kotr/missing.json"));
        // The slash is percent-encoded so that ".." is not a path segment by itself, which address
        // normalisation could remove before the server sees it. The expected answer is 400,
        // distinct from the 404 of a missing file.
        Assert.Equal(400, await Status("/..%2Fsecret.txt"));

        Assert.Contains("GET /kotr/info.json?versionId=" + version + " -> 200", log.All);
        Assert.Contains("headers: ", log.All);
        Assert.Contains("X-Secret", log.All);
        Assert.DoesNotContain("s3cr3t-value", log.All);
    }

    [Fact]
    public async Task The_command_builds_prints_the_manifest_address_and_serves_until_stopped()
    {
        var output = new LineSignal();
        using var stop = new CancellationTokenSource();
        var options = new ContentServerOptions { ContentFolder = _folder.Path };
        // Run keeps serving until the token is cancelled, so it gets a pool thread while the test
        // goes on.
        var run = Task.Run(() => ContentServerCommand.Run(options, output, stop.Token));

        var line = await output.FirstLine.WaitAsync(TimeSpan.FromMinutes(1));
        Assert.StartsWith("content: http://127.0.0.1:", line);
        var manifestAddress = line["content: ".Length..];
        Assert.Contains("/" + ContentBuilder.ManifestFileName + "?versionId=", manifestAddress);

        var manifest = HttpRequest.Get(manifestAddress);
        await manifest.Send().Completion;
        Assert.True(manifest.IsSuccess, manifest.Error);
        Assert.Contains("\"kotr/demo\"", manifest.ResponseText);

        var baseAddress = manifestAddress[..manifestAddress.LastIndexOf('/')];
        var cache = new BundleCache(Path.Combine(_folder.Path, "cache"));
        // Building again into the same folder yields the entry's path and version, so the download
        // succeeds only if they match what is being served.
        var entry = ContentBuilder.Build(new ContentBuildOptions { OutputFolder = _folder.Path }).Entries[0];
        var bundle = BundleDownload.Start(baseAddress + "/" + entry.FilePath + "?versionId=" + entry.VersionId, cache: cache);
        await bundle.Completion;
        Assert.True(bundle.IsSuccess, bundle.Error);
        Assert.Equal(SampleBundle.TemplateNames, bundle.Bundle!.TemplateNames);
        bundle.Bundle.Close();

        stop.Cancel();
        Assert.Equal(0, await run.WaitAsync(TimeSpan.FromMinutes(1)));
    }

    /// <summary>A text writer that hands over the first line written to it.</summary>
    private sealed class LineSignal : StringWriter
    {
        private readonly TaskCompletionSource<string> _first = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public Task<string> FirstLine => _first.Task;

        public override void WriteLine(string? value)
        {
            base.WriteLine(value);
            // Later lines leave the completed task unchanged, because TrySetResult takes effect
            // once.
            _first.TrySetResult(value ?? string.Empty);
        }
    }
}
