namespace Casino.Content;

/// <summary>What a content build left in its output folder.</summary>
public sealed record ContentBuildResult(
    string OutputFolder,
    string ManifestFileName,
    string ManifestVersionId,
    string BundleTablePath,
    IReadOnlyList<ManifestEntry> Entries,
    bool Rebuilt)
{
    public string ManifestPath => Path.Combine(OutputFolder, ManifestFileName);
}
