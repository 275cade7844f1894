using Casino.Engine;

namespace Casino.Utilities;

/// <summary>
/// A count limit for the local bundle folder of the cache (the content-delivery handler's
/// <see cref="CloudFrontUrlHandler.LocalBundleFolderName"/>): each check removes the oldest folder
/// when there are more than the limit. No part of the module calls it; a control of a scene may.
/// </summary>
public sealed class LRUManager : Component
{
    /// <summary>The limit when the start data gives none.</summary>
    public const int DefaultMaxGameBundles = 5;

    /// <summary>The limit in force.</summary>
    public int MaxGameBundles = DefaultMaxGameBundles;

    /// <summary>Folder names of the local bundle folder, oldest first, as last listed.</summary>
    public List<string> Bundles = [];

    /// <summary>The one manager of the loaded scenes, or null.</summary>
    public static LRUManager? Instance => SceneSingleton<LRUManager>.Instance;

    /// <summary>Takes the limit from the start data, lists the local folder and removes its oldest folder when over the limit (one per call).</summary>
    public void CheckBundlesCache()
    {
        var startData = GameManager.instance?.gameLoadData;
        var limit = startData is null ? 0 : JsonRecord.FromDictionary<GameInfo>(startData).args?.unityGameBundleCount_LRU ?? 0;
        MaxGameBundles = limit > 0 ? limit : DefaultMaxGameBundles;

        Bundles.Clear();
        var localFolder = CloudFrontUrlHandler.Instance?.LocalBundleFolderName;
        if (string.IsNullOrEmpty(localFolder))
        {
            return;
        }

        var cache = BundleCache.Default;
        Bundles.AddRange(cache.ListFolders(localFolder).Select(static f => f.Name));
        if (Bundles.Count <= MaxGameBundles)
        {
            return;
        }

        var oldest = Bundles[0];
        if (cache.DeleteFolder(oldest, localFolder))
        {
            Log.Info("CheckBundlesCache: removed " + oldest + " (" + Bundles.Count + " bundles, limit " + MaxGameBundles + ")");
            Bundles.RemoveAt(0);
        }
    }
}
