namespace Casino.Content;

/// <summary>Settings of a content build.</summary>
public sealed record ContentBuildOptions
{
    /// <summary>Where the manifest, the bundle table and the bundles go.</summary>
    public string OutputFolder { get; init; } = ContentBuilder.DefaultOutputFolder;

    /// <summary>Build even when the output already holds this content version.</summary>
    public bool Force { get; init; }

    public IReadOnlyList<string> Brands { get; init; } = ContentCatalog.Brands;

    public IReadOnlyList<BundleRecipe> Bundles { get; init; } = ContentCatalog.Bundles;
}
