namespace Casino.Utilities;

/// <summary>The groups of the two bundle progress messages, sent by their value names.</summary>
public enum BundleStates
{
    UnityGameBundleLoading,
    UnityGameBundleDownloaded,
}
