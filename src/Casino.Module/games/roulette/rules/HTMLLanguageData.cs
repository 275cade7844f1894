namespace Casino.Roulette;

/// <summary>The rules HTML of one language (scene data).</summary>
public sealed class HTMLLanguageData
{
    /// <summary>Language code, compared exactly with the one the host sent.</summary>
    public string language = string.Empty;

    /// <summary>The whole HTML of the rules.</summary>
    public string htmlValue = string.Empty;

    /// <summary>
    /// The bundle's text asset that holds the HTML. The scene data names the asset, as the game's
    /// template is built before the bundle's texts are taken; the page reads it through the scene's
    /// asset mapper when its table is made and <see cref="htmlValue"/> is still empty.
    /// </summary>
    public string htmlAssetName = string.Empty;
}
