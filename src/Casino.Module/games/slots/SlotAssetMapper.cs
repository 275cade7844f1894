using Casino.Utilities;

namespace Casino.Slots;

/// <summary>
/// A slot game's asset mapper: downloads the game's bundle when enabled and takes the game
/// template from it. Its clips are the base's; it reads no text assets, since the game's resource
/// file is built in.
/// </summary>
public class SlotAssetMapper : AssetMapper
{
    /// <summary>Name of the game template in the bundle (a scene value).</summary>
    public string gameTemplateName = string.Empty;

    protected override void OnEnable() => InitializeAssetBundles(GetGameBundle());

    protected override void LoadAssetsFromBundle() => gamePrefab = GetPrefabFromBundle(gameTemplateName);

    protected override void LoadTextAssetsFromBundle()
    {
    }
}
