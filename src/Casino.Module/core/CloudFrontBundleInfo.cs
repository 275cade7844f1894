namespace Casino.Utilities;

/// <summary>The start scene's bundle table: which bundle serves which game identifiers.</summary>
public class CloudFrontBundleInfo
{
    public List<CloudFrontBundleData>? gameBundles = [];
}
