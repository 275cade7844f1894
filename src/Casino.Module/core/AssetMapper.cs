using System.Collections;
using System.Globalization;
using Casino.Engine;

namespace Casino.Utilities;

/// <summary>
/// The per-scene component that downloads a game's content bundle (through the bundle cache),
/// reports the download's progress to the host, takes from the bundle what the game needs, closes
/// it and tells the host the game is available; on "loadGame" it makes the game from its template.
/// Afterwards every part of the game asks it for sound clips and text assets by name.
/// </summary>
/// <remarks>
/// <para>Each game subclasses it. When its component is enabled the subclass starts the download
/// with <see cref="InitializeAssetBundles"/> and the address from <see cref="GetGameBundle"/>; in
/// <see cref="LoadAssetsFromBundle"/> it sets <see cref="gamePrefab"/> with
/// <see cref="GetPrefabFromBundle"/> (the template's builder is registered in
/// <see cref="BundleTemplates"/>). The overridable operations, in the order of their slots (and
/// of this file): <see cref="LoadAssetsFromBundle"/>, <see cref="OnAssetBundleLoaded"/>,
/// <see cref="LoadAudioClipsFromBundle"/>, <see cref="LoadTextAssetsFromBundle"/>,
/// <see cref="LoadGamePrefab"/>. After a download they run as templates and sprites, clips,
/// texts, then "bundle loaded"; <see cref="LoadGamePrefab"/> runs on "loadGame".</para>
/// <para>Progress is read in <see cref="Update"/>; a subclass that overrides it calls the base.</para>
/// </remarks>
public abstract class AssetMapper : Component
{
    /// <summary>How often a download that succeeds without a bundle is started again before giving up.</summary>
    public const int MaxBundleRestarts = 3;

    /// <summary>Pause before the first such restart (real seconds); it doubles with each further one.</summary>
    public const float FirstRestartPauseSeconds = 0.5f;

    /// <summary>Wait between taking the bundle and telling the host (scaled seconds).</summary>
    public const float FinishDelaySeconds = 0.05f;

    /// <summary>Every audio clip of the bundle, under its asset name.</summary>
    public Dictionary<string, AudioClip> dist_SoundFiles = new(StringComparer.Ordinal);

    /// <summary>Every text asset of the bundle, under its asset name.</summary>
    public Dictionary<string, TextAsset> dist_TextAssets = new(StringComparer.Ordinal);

    /// <summary>Download progress (0 to 1) last seen.</summary>
    public float downloadCompleted;

    /// <summary>Progress in whole percent last computed.</summary>
    public int percent;

    /// <summary>Progress in whole percent last acted on; 0 at each download's start.</summary>
    public int lastDownloadPercent;

    /// <summary>The game's template, chosen by the subclass in <see cref="LoadAssetsFromBundle"/>.</summary>
    public SceneObject? gamePrefab;

    /// <summary>The game made from the template by the last <see cref="LoadGamePrefab"/>.</summary>
    public SceneObject? instantiatedGamePrefab;

    /// <summary>The open bundle, set only while its contents are being taken.</summary>
    protected internal ContentBundle? assetBundle;

    /// <summary>The current or last download; polled for progress.</summary>
    protected internal BundleDownload? uWebRequest;

    /// <summary>True from the start of a download until it fails.</summary>
    internal bool _bNetworkConnection;

    private SceneObject? _templates;

    /// <summary>The scene's mapper, whatever its subclass, or null when the scene has none.</summary>
    public static AssetMapper? Instance => SceneSingleton<AssetMapper>.Instance;

    /// <summary>Starts downloading the bundle at <paramref name="url"/> and returns at once.</summary>
    public void InitializeAssetBundles(string url) => StartRoutine(DownloadGameBundle(url));

    /// <summary>The clip of that name; otherwise the sound manager's first preloaded clip, or null.</summary>
    public AudioClip? GetAudioClip(string soundFileName) =>
        soundFileName is not null && dist_SoundFiles.TryGetValue(soundFileName, out var clip) ? clip : ModuleServices.GetFirstPreloadedClip();

    /// <summary>The text of the named text asset, or "".</summary>
    public string GetTextAsset(string textFileName) =>
        textFileName is not null && dist_TextAssets.TryGetValue(textFileName, out var text) ? text.Text : string.Empty;

    /// <summary>Reads the download's progress and reports rising whole percents to the host (see <see cref="ReportProgress"/>).</summary>
    protected override void Update()
    {
        if (uWebRequest is { } download && _bNetworkConnection)
        {
            ReportProgress(download.Progress);
        }
    }

    protected override void OnDestroy()
    {
        // A scene replaced mid-download needs neither the transfer nor an untaken bundle.
        if (uWebRequest is { IsDone: false } running)
        {
            running.Abort();
        }
        else if (uWebRequest?.Bundle is { IsOpen: true } open)
        {
            open.Close();
        }
    }

    /// <summary>Takes the game's templates and sprites from the open bundle; must set <see cref="gamePrefab"/>.</summary>
    protected virtual void LoadAssetsFromBundle()
    {
    }

    /// <summary>Runs after all contents were taken, before the bundle is closed.</summary>
    protected virtual void OnAssetBundleLoaded()
    {
    }

    /// <summary>
    /// What the game lacks after its contents were taken, or null when it can be loaded; checked
    /// before the host hears that the game is available. Here: the game template. Subclasses that
    /// need more (card faces, further templates) add their own checks and call this.
    /// </summary>
    protected virtual string? MissingContents() => gamePrefab == null ? "no game template" : null;

    /// <summary>Empties <see cref="dist_SoundFiles"/> and enters every audio clip of the bundle under its name.</summary>
    protected virtual void LoadAudioClipsFromBundle()
    {
        dist_SoundFiles.Clear();
        if (assetBundle is null)
        {
            return;
        }

        foreach (var name in assetBundle.GetAssetNames(AssetKind.Audio))
        {
            if (assetBundle.LoadAsset<AudioClip>(name) is { } clip)
            {
                dist_SoundFiles[name] = clip;
            }
        }
    }

    /// <summary>Empties <see cref="dist_TextAssets"/> and enters every text asset of the bundle under its name.</summary>
    protected virtual void LoadTextAssetsFromBundle()
    {
        dist_TextAssets.Clear();
        if (assetBundle is null)
        {
            return;
        }

        foreach (var (name, text) in assetBundle.LoadAllAssets<TextAsset>())
        {
            dist_TextAssets[name] = text;
        }
    }

    /// <summary>
    /// Destroys the game made by an earlier call, makes a new one from <see cref="gamePrefab"/> at
    /// the top of the scene, then removes the cached folders of the bundle's other versions.
    /// Overrides call this first.
    /// </summary>
    public virtual void LoadGamePrefab()
    {
        if (instantiatedGamePrefab != null)
        {
            SceneObject.Destroy(instantiatedGamePrefab);
            instantiatedGamePrefab = null;
        }

        if (gamePrefab == null)
        {
            Log.Error("LoadGamePrefab: " + GetType().Name + " has no game template; no game made");
            return;
        }

        instantiatedGamePrefab = SceneObject.Instantiate(gamePrefab);
        if (BundleCacheHandler.Instance is { } cache)
        {
            cache.CleanUpPreviousBundle();
        }
        else
        {
            Log.Error("LoadGamePrefab: no bundle cache handler; earlier bundle versions stay cached");
        }
    }

    /// <summary>The download address: content base address, "/", the bundle's path, "?versionId=", its version.</summary>
    protected string GetGameBundle()
    {
        var handler = CloudFrontUrlHandler.Instance;
        return (handler?.CloudFrontBaseUrl ?? string.Empty) + "/" + handler?.CloudFrontBundleUrl + "?versionId=" + handler?.CloudFrontVersionId;
    }

    /// <summary>
    /// Builds the named template from the open bundle with its registered builder and returns it,
    /// kept inactive under this mapper; null (logged) outside <see cref="LoadAssetsFromBundle"/>,
    /// when the bundle does not list the template or no builder is registered.
    /// </summary>
    protected SceneObject? GetPrefabFromBundle(string name)
    {
        if (!BundleIsOpen(nameof(GetPrefabFromBundle), name))
        {
            return null;
        }

        if (!assetBundle!.TemplateNames.Contains(name))
        {
            Log.Error("GetPrefabFromBundle: bundle " + assetBundle.Name + " has no template '" + name + "'");
            return null;
        }

        if (!BundleTemplates.TryGet(name, out var build))
        {
            Log.Error("GetPrefabFromBundle: no builder is registered for template '" + name + "'");
            return null;
        }

        if (_templates == null)
        {
            // Templates sit under an inactive holder: their components wake only in the copies.
            _templates = new SceneObject("Templates", Owner);
            _templates.SetActive(false);
        }

        var template = new SceneObject(name, _templates);
        try
        {
            build(template, assetBundle);
            return template;
        }
        catch (Exception exception)
        {
            Log.Exception("GetPrefabFromBundle: building template '" + name + "' failed", exception);
            SceneObject.DestroyImmediate(template);
            return null;
        }
    }

    /// <summary>The sprite of that name from the open bundle, as the rendering layer's sprite type <typeparamref name="T"/>; null when missing.</summary>
    protected T? GetSpriteFromBundle<T>(string name)
        where T : class =>
        BundleIsOpen(nameof(GetSpriteFromBundle), name) ? assetBundle!.LoadAsset<T>(name) : null;

    /// <summary>The sprites of the named sheet, in the sheet's order; empty when missing.</summary>
    protected IReadOnlyList<T> GetSpritesFromBundle<T>(string name)
        where T : class =>
        BundleIsOpen(nameof(GetSpritesFromBundle), name) ? assetBundle!.LoadSubAssets<T>(name) : [];

    /// <summary>
    /// One progress reading: strictly rising whole percents 1 to 99 are sent as the percent minus
    /// one, then 100 once, and only when an earlier reading was sent (a bundle from the cache goes
    /// from 0 to 1 and sends nothing).
    /// </summary>
    internal void ReportProgress(float progress)
    {
        if (progress == downloadCompleted)
        {
            return;
        }

        percent = (int)(progress * 100f);
        downloadCompleted = progress;
        if (lastDownloadPercent >= percent)
        {
            return;
        }

        if (percent is >= 1 and <= 99)
        {
            GameManager.instance?.SendBundleLoadingStatus(nameof(BundleStates.UnityGameBundleLoading), percent - 1);
        }
        else if (percent == 100 && lastDownloadPercent >= 1)
        {
            GameManager.instance?.SendBundleLoadingStatus(nameof(BundleStates.UnityGameBundleLoading), 100);
        }

        lastDownloadPercent = percent;
    }

    private IEnumerator DownloadGameBundle(string url)
    {
        for (var restarts = 0; ; restarts++)
        {
            lastDownloadPercent = 0;
            _bNetworkConnection = true;
            var download = StartDownload(url);
            uWebRequest = download;
            yield return download;

            // A transport or HTTP error ends here; a success whose body is no bundle restarts below.
            if (!download.IsSuccess && !download.AnsweredWithoutBundle)
            {
                // The host waits for its "gameAvailable": it hears false; the scene stays as it is.
                Log.Error(string.Format(CultureInfo.InvariantCulture, "uWebRequest Exception: {0}", download.Error));
                _bNetworkConnection = false;
                AnswerUnavailable();
                yield break;
            }

            var bundle = download.Bundle;
            if (bundle is not null)
            {
                if (TakeContents(bundle) is { } missing)
                {
                    Log.Error(GetType().Name + ": bundle " + bundle.Name + " cannot make this game (" + missing + "); the game is not available");
                    AnswerUnavailable();
                    yield break;
                }

                StartRoutine(FinishDownload());
                yield break;
            }

            if (download.AnsweredWithoutBundle)
            {
                Log.Warning(download.Error);
            }

            if (restarts == MaxBundleRestarts)
            {
                Log.Error("Bundle download of " + url + " gave no bundle after " + MaxBundleRestarts + " restarts; giving up");
                _bNetworkConnection = false;
                AnswerUnavailable();
                yield break;
            }

            var pause = FirstRestartPauseSeconds * (1 << restarts);
            Log.Warning("Bundle download of " + url + " gave no bundle; restart " + (restarts + 1) + " of " + MaxBundleRestarts
                + " in " + pause.ToString("0.0", CultureInfo.InvariantCulture) + " s");
            yield return new WaitRealSeconds(pause);
        }
    }

    private static BundleDownload StartDownload(string url)
    {
        var headers = CloudFrontUrlHandler.HeadersFrom(GameManager.instance?.CloudFrontHeader);
        var fileSize = CloudFrontUrlHandler.Instance?.CloudFrontInfo.fileSize ?? "0";
        headers.Add(new HttpHeader("fileSize", fileSize));
        _ = long.TryParse(fileSize, NumberStyles.None, CultureInfo.InvariantCulture, out var expectedLength);
        return BundleDownload.Start(url, headers, BundleCache.Default, expectedLength: expectedLength);
    }

    /// <summary>Takes the bundle's contents and closes it; returns what the game lacks for loading, or null.</summary>
    private string? TakeContents(ContentBundle bundle)
    {
        assetBundle = bundle;
        try
        {
            LoadAssetsFromBundle();
            LoadAudioClipsFromBundle();
            LoadTextAssetsFromBundle();
            OnAssetBundleLoaded();
            return MissingContents();
        }
        catch (Exception exception)
        {
            Log.Exception(GetType().Name + ": taking the contents of bundle " + bundle.Name + " failed", exception);
            return "taking its contents failed: " + exception.Message;
        }
        finally
        {
            // What was taken stays usable; the file is released.
            bundle.Close();
            assetBundle = null;
        }
    }

    private static void AnswerUnavailable()
    {
        if (GameManager.instance is { } manager)
        {
            manager.SendGameAvailabilityStatus(false);
        }
    }

    private IEnumerator FinishDownload()
    {
        yield return new WaitSeconds(FinishDelaySeconds);
        if (GameManager.instance is not { } manager)
        {
            Log.Error("Bundle loaded, but there is no game manager to tell the host");
            yield break;
        }

        manager.SendBundleLoadingStatus(nameof(BundleStates.UnityGameBundleDownloaded), -1);
        manager.SendGameAvailabilityStatus(true);
    }

    private bool BundleIsOpen(string operation, string name)
    {
        if (assetBundle is { IsOpen: true })
        {
            return true;
        }

        Log.Error(operation + "('" + name + "'): no bundle is open; assets are taken only while the bundle's contents are loaded");
        return false;
    }
}
