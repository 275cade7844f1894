namespace Casino.Content;

/// <summary>
/// One bundle of one brand in the content-delivery manifest. The manifest's key is
/// <c>brand/bundle</c>; all values are strings on the wire.
/// </summary>
public sealed record ManifestEntry(
    string Brand,
    string BundleName,
    string FileName,
    string FilePath,
    long FileSize,
    string VersionId,
    string GameVersion = "1.0",
    string Version = "1",
    string VariantName = "")
{
    public string Key => Brand + "/" + BundleName;
}
