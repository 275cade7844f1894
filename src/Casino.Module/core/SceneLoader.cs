using System.Collections;
using Casino.Engine;

namespace Casino.Utilities;

/// <summary>
/// A development aid that downloads a content bundle from a development address when its object
/// starts and then loads the scene <see cref="SceneName"/>. The address is a setting (the
/// environment variable <see cref="AddressVariable"/>, or <see cref="DevelopmentAddress"/>); while
/// none is set the component does nothing.
/// </summary>
public sealed class SceneLoader : Component
{
    /// <summary>Environment variable that names the development bundle's address.</summary>
    public const string AddressVariable = "CASINO_DEV_BUNDLE_URL";

    /// <summary>The scene loaded once the bundle is in.</summary>
    public const string SceneName = "rouleeteAScene";

    static SceneLoader()
    {
        Runtime.Resetting += static () =>
        {
            DevelopmentAddress = Environment.GetEnvironmentVariable(AddressVariable);
            DownloadedBundle?.Close();
            DownloadedBundle = null;
        };
    }

    /// <summary>The bundle taken from the last download, kept open for the scene it loads (this loader goes with its own scene).</summary>
    public static ContentBundle? DownloadedBundle { get; private set; }

    /// <summary>The development bundle's address; null or empty: off.</summary>
    public static string? DevelopmentAddress { get; set; } = Environment.GetEnvironmentVariable(AddressVariable);

    protected override void Start()
    {
        if (string.IsNullOrEmpty(DevelopmentAddress))
        {
            Log.Debug("SceneLoader: no development address (" + AddressVariable + "); nothing downloaded");
            return;
        }

        StartRoutine(Download(DevelopmentAddress));
    }

    private IEnumerator Download(string address)
    {
        var request = HttpRequest.Get(address);
        request.Send();
        yield return request;
        if (!request.IsSuccess)
        {
            Log.Error("SceneLoader: " + request.Error);
            yield break;
        }

        Log.Error("downloaded");
        try
        {
            DownloadedBundle?.Close();
            DownloadedBundle = ContentBundle.Open(new MemoryStream(request.ResponseBytes), address);
        }
        catch (BundleFormatException exception)
        {
            Log.Error("SceneLoader: the download is not a content bundle (" + exception.Message + ")");
            yield break;
        }

        SceneManager.LoadScene(SceneName);
    }
}
