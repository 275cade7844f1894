using Casino.Utilities;

namespace Casino.Roulette;

/// <summary>The American scene's asset mapper: downloads the table's bundle and takes the game template from it.</summary>
public sealed class AmericanRouletteAssetMapper : AssetMapper
{
    /// <summary>Name of the game template in the bundle (a scene value).</summary>
    public string gameTemplateName = string.Empty;

    protected override void OnEnable() => InitializeAssetBundles(GetGameBundle());

    protected override void LoadAssetsFromBundle() => gamePrefab = GetPrefabFromBundle(gameTemplateName);
}
