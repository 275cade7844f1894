using Casino.Engine;

namespace Casino.Utilities;

/// <summary>
/// Keeps the bundle cache to one version per bundle file: once a game's bundle has been loaded,
/// the cache folders of that file's other versions are deleted. Remembers, in stored preferences,
/// the version recorded for each brand's bundle (keyed by the content-delivery handler's
/// <see cref="CloudFrontUrlHandler.BundleKey"/>).
/// </summary>
/// <remarks>
/// Folder names come from the cache listing, never from the manifest, and every deletion goes
/// through <see cref="BundleCache.DeleteFolder"/>, which refuses anything but a plain folder directly
/// inside the cache root; so no manifest value can reach outside the cache.
/// </remarks>
public sealed class BundleCacheHandler : Component
{
    /// <summary>Cache folder name to the version read from it, oldest folder first; refilled by every clean-up.</summary>
    public OrderedDictionary<string, string> BundleVersionIds = new(StringComparer.Ordinal);

    /// <summary>The one handler of the loaded scenes, or null.</summary>
    public static BundleCacheHandler? Instance => SceneSingleton<BundleCacheHandler>.Instance;

    /// <summary>Records <paramref name="versionId"/> under <paramref name="key"/> unless a version is recorded there already.</summary>
    public void InitBundleKey(string? key, string? versionId)
    {
        if (string.IsNullOrEmpty(key) || Preferences.HasKey(key))
        {
            return;
        }

        Preferences.SetString(key, versionId ?? string.Empty);
        Preferences.Save();
    }

    /// <summary>
    /// Deletes the cache folders of the current bundle file whose version is not the current
    /// manifest version, oldest first, recording the current version for each one removed. A
    /// folder that cannot be deleted ends the clean-up there.
    /// </summary>
    public void CleanUpPreviousBundle()
    {
        BundleVersionIds.Clear();
        var cache = BundleCache.Default;
        foreach (var folder in cache.ListFolders())
        {
            BundleVersionIds[folder.Name] = folder.Name.GetStringAfterChar('=');
        }

        if (BundleVersionIds.Count == 0)
        {
            return;
        }

        var handler = CloudFrontUrlHandler.Instance;
        if (handler is null)
        {
            Log.Error("CleanUpPreviousBundle: no content-delivery handler; nothing cleaned up");
            return;
        }

        var fileName = handler.CloudFrontInfo.fileName;
        if (string.IsNullOrEmpty(fileName))
        {
            return;
        }

        // Folder names hold the version in its folder-safe form; compare like with like.
        var currentVersion = handler.CloudFrontVersionId ?? string.Empty;
        var currentInFolder = BundleCache.SafeNamePart(currentVersion);
        var changed = false;
        try
        {
            foreach (var (name, version) in BundleVersionIds)
            {
                if (name.GetUntilDot(".") != fileName || version == currentInFolder)
                {
                    continue;
                }

                if (!cache.DeleteFolder(name))
                {
                    Log.Error("CleanUpPreviousBundle: stopped at " + name + ", which could not be deleted");
                    return;
                }

                Log.Info("CleanUpPreviousBundle: removed " + name + " (current version " + currentVersion + ")");
                if (!string.IsNullOrEmpty(handler.BundleKey))
                {
                    Preferences.SetString(handler.BundleKey, currentVersion);
                    changed = true;
                }
            }
        }
        finally
        {
            if (changed)
            {
                Preferences.Save();
            }
        }
    }
}
