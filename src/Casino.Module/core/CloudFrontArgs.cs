namespace Casino.Utilities;

/// <summary>
/// The "args" of "cloudFrontDetails". The message may also carry "trackingInformation" (download
/// headers), which the game manager keeps apart as <see cref="GameManager.CloudFrontHeader"/>.
/// </summary>
public class CloudFrontArgs
{
    /// <summary>File name of the manifest.</summary>
    public string? cloudFrontJsonFileName;

    /// <summary>Folder address of the manifest.</summary>
    public string? cloudFrontJsonUrl = "";

    /// <summary>Version of the manifest.</summary>
    public string? cloudFrontJsonVersionId;
}
