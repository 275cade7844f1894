namespace Casino.Utilities;

/// <summary>One bundle of the bundle table and the game identifiers it serves.</summary>
public class CloudFrontBundleData
{
    public string? bundleName;
    public List<string>? gameNames = [];
}
