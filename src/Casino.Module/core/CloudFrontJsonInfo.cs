namespace Casino.Utilities;

/// <summary>One entry of the content-delivery manifest: where one brand's bundle lies and its version.</summary>
public class CloudFrontJsonInfo
{
    /// <summary>Name of the bundle file before its first "."; the cache clean-up recognises the bundle's folders by it.</summary>
    public string? fileName;

    /// <summary>Path of the bundle below the content base address.</summary>
    public string? filePath;

    /// <summary>Size of the bundle, sent as the "fileSize" header of the download.</summary>
    public string? fileSize = "0";
    public string? gameVersion;
    public string? key;
    public string? variantName;
    public string? version;

    /// <summary>Storage version of the bundle file; the "versionId" query of the download address.</summary>
    public string? versionId;
}
