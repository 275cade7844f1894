/*
 * Exercises a resource store that looks in a temporary folder and in files embedded in the test
 * assembly. The constructor lays out the folder and lists it ahead of the embedded provider. Tests
 * then load by path and type, and check that refused paths and mismatched types give null plus a
 * log line.
 */
namespace Casino.Engine.Tests.Content;

public sealed class ResourceStoreTests : IDisposable
{
    private readonly ContentTestFolder _folder = new();
    private readonly ResourceStore _store;

    public ResourceStoreTests()
    {
        File.WriteAllText(_folder.File("res/core/settings.json"), "{\"quick\":true}");
        File.WriteAllText(_folder.File("res/lang/en.txt"), "HELLO=Hello");
        File.WriteAllBytes(_folder.File("res/art/logo.png"), TestBundles.PngHeader(2, 2));
        // Placed beside the "res" root so that the "../secret.txt" cases aim at a file that exists
        // and must be refused by rule.
        File.WriteAllText(_folder.File("secret.txt"), "outside");
        _store = new ResourceStore(
            new FolderResourceProvider(Path.Combine(_folder.Path, "res")),
            new EmbeddedResourceProvider(typeof(ResourceStoreTests).Assembly, "fixtures/"));
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Resources_load_by_path_with_or_without_extension_from_folder_then_embedded_files()
    {
        Assert.Equal("{\"quick\":true}", _store.Load<string>("core/settings.json"));
        // Without an extension "lang/en" resolves to the folder's en.txt, while "lang/en.json"
        // below exists only among the embedded files.
        Assert.Equal("HELLO=Hello", _store.Load<TextAsset>("lang/en")!.Text);
        Assert.Equal("{\"HELLO\":\"Hello\"}\n", _store.LoadText("lang/en.json"));
        Assert.Equal("10,25,50\n", _store.LoadText("core/autospin"));
        Assert.Equal(TestBundles.PngHeader(2, 2), _store.Load<byte[]>("art/logo"));
        Assert.True(_store.Exists("core/settings"));
        Assert.False(_store.Exists("core/missing"));
    }

    [Fact]
    public async Task Async_loads_read_off_the_loop_and_make_the_value_when_asked()
    {
        var request = _store.LoadAsync<TextAsset>("lang/en.json");
        // No host or frame step is involved; the read completes by itself.
        await request.Completion;

        Assert.True(request.IsDone);
        Assert.False(request.KeepWaiting);
        Assert.Equal("en", request.Asset!.Name);
        Assert.Equal("{\"HELLO\":\"Hello\"}\n", request.Asset.Text);
    }

    [Theory]
    [InlineData("../secret.txt")]
    [InlineData("core/../../secret.txt")]
    [InlineData("/etc/passwd")]
    [InlineData("core\\settings.json")]
    [InlineData("C:/secret.txt")]
    [InlineData("")]
    public void Paths_that_leave_the_resource_root_are_refused(string path)
    {
        using var log = new LogCapture();

        Assert.Null(_store.LoadText(path));
        Assert.Contains("Resource path refused", log.All);
    }

    [Fact]
    public void A_file_of_another_kind_does_not_become_text()
    {
        using var log = new LogCapture();

        // The kind comes from the file, here a sprite, so asking for a string fails although the
        // same image loads as raw bytes.
        Assert.Null(_store.Load<string>("art/logo.png"));
        Assert.Contains("is Sprite, which does not make a String", log.All);
    }
}
