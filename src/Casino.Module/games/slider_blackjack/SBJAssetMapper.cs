using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Utilities;

namespace Casino.SliderBlackJack;

/// <summary>
/// The slider table's asset mapper: downloads the table's bundle when enabled, takes the card
/// faces and the game template from it, and hands itself to the table once the game is made.
/// </summary>
public sealed class SBJAssetMapper : AssetMapper
{
    /// <summary>Name of the game template in the bundle (a scene value).</summary>
    public string gameTemplateName = string.Empty;

    /// <summary>Name of the card sprite sheet (a scene value).</summary>
    public string cardsSpriteSheetName = string.Empty;

    /// <summary>The card faces in sheet order, indexed by card index 0 to 51.</summary>
    public List<Sprite> cards = [];

    public override void LoadGamePrefab()
    {
        base.LoadGamePrefab();

        // The table of the game just made (an earlier game's is only destroyed at the end of the frame).
        if (instantiatedGamePrefab != null && instantiatedGamePrefab.GetComponentInChildren<SBJUIManager>() is { } table)
        {
            table.assetMapper = this;
        }
    }

    protected override void OnEnable() => InitializeAssetBundles(GetGameBundle());

    protected override void LoadAssetsFromBundle()
    {
        cards = [.. GetSpritesFromBundle<Sprite>(cardsSpriteSheetName)];
        if (cards.Count != 52)
        {
            Log.Error("SBJAssetMapper: the card sheet '" + cardsSpriteSheetName + "' has " + cards.Count + " faces, not 52");
        }

        gamePrefab = GetPrefabFromBundle(gameTemplateName);
    }
}
