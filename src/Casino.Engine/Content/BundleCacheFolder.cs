namespace Casino.Engine;

/// <summary>One folder directly inside the bundle cache (or a folder of it), with its last write time.</summary>
public readonly record struct BundleCacheFolder(string Name, DateTime LastWriteTimeUtc);
