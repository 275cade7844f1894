namespace Casino.Utilities;

/// <summary>The host's "cloudFrontDetails" message: where the content-delivery manifest lies.</summary>
public class CloudFrontInfo
{
    public string? type = "cloudFrontDetails";
    public CloudFrontArgs? args = new();
}
