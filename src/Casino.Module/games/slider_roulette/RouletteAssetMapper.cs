using Casino.Utilities;

namespace Casino.SliderGames.Roulette;

/// <summary>The slider roulette's asset mapper: downloads the game's bundle when enabled and takes the game template from it.</summary>
public sealed class RouletteAssetMapper : AssetMapper
{
    /// <summary>Name of the game template in the bundle (a scene value).</summary>
    public string gameTemplateName = string.Empty;

    protected override void OnEnable() => InitializeAssetBundles(GetGameBundle());

    protected override void LoadAssetsFromBundle() => gamePrefab = GetPrefabFromBundle(gameTemplateName);
}
