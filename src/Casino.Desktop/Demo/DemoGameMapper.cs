using Casino.Engine;
using Casino.Utilities;

namespace Casino.Desktop.Demo;

/// <summary>The demo scene's asset mapper: downloads the bundle when enabled and takes the demo table's template and the card sheet from it.</summary>
public sealed class DemoGameMapper : AssetMapper
{
    /// <summary>Name of the game's template in the bundle (a value of the scene).</summary>
    public string gameTemplateName = DemoGameScene.TemplateName;

    /// <summary>The card sheet, taken while the bundle is open (its raw asset, with its frames, until the UI layer's sprites exist).</summary>
    public IReadOnlyList<RawAsset> cardSprites = [];

    protected override void OnEnable() => InitializeAssetBundles(GetGameBundle());

    protected override void LoadAssetsFromBundle()
    {
        gamePrefab = GetPrefabFromBundle(gameTemplateName);
        cardSprites = GetSpritesFromBundle<RawAsset>("cards");
    }

    protected override void OnAssetBundleLoaded() =>
        Log.Info("Demo game: bundle taken: template " + gameTemplateName + (gamePrefab == null ? " missing" : string.Empty)
            + ", card sheet " + (cardSprites.Count > 0 ? "with " + cardSprites[0].Frames.Count + " frames" : "missing") + ", " + dist_SoundFiles.Count + " sounds, " + dist_TextAssets.Count + " texts");
}
