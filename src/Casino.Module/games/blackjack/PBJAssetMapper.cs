using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Utilities;

namespace Casino.BlackJack;

/// <summary>
/// The premium table's asset mapper: downloads the table's bundle when enabled, takes the card
/// faces, the card-back and overlay templates and the game template from it, and hands itself to
/// the table screen once the game is made.
/// </summary>
public sealed class PBJAssetMapper : AssetMapper
{
    /// <summary>Name of the game template in the bundle (a scene value).</summary>
    public string gameTemplateName = string.Empty;

    /// <summary>Name of the card sprite sheet (a scene value).</summary>
    public string cardsSpriteSheetName = string.Empty;

    /// <summary>Name of the card-back template (a scene value).</summary>
    public string cardBackTemplateName = string.Empty;

    /// <summary>Name of the check-for-blackjack overlay template (a scene value).</summary>
    public string overlayTemplateName = string.Empty;

    /// <summary>The card faces in sheet order, indexed by card index 0 to 51.</summary>
    public List<Sprite> cards = [];

    /// <summary>The card back, used when cards are swept off.</summary>
    public SceneObject? AM_Card;

    /// <summary>The check-for-blackjack overlay.</summary>
    public SceneObject? CheckingForBJ;

    /// <summary>Makes the game, then lets the table screen take the card images and the overlay from this mapper.</summary>
    public override void LoadGamePrefab()
    {
        base.LoadGamePrefab();
        // The screen of the game just made (an earlier game's is only destroyed at the end of the frame).
        if (instantiatedGamePrefab != null && instantiatedGamePrefab.GetComponentInChildren<BJUIManager>() is { } screen)
        {
            screen.assetMapper = this;
        }
    }

    protected override void OnEnable() => InitializeAssetBundles(GetGameBundle());

    protected override void LoadAssetsFromBundle()
    {
        cards = [.. GetSpritesFromBundle<Sprite>(cardsSpriteSheetName)];
        if (cards.Count != 52)
        {
            Log.Error("PBJAssetMapper: the card sheet '" + cardsSpriteSheetName + "' has " + cards.Count + " faces, not 52");
        }

        AM_Card = GetPrefabFromBundle(cardBackTemplateName);
        CheckingForBJ = GetPrefabFromBundle(overlayTemplateName);
        gamePrefab = GetPrefabFromBundle(gameTemplateName);
    }

    protected override string? MissingContents() =>
        cards.Count != 52 ? "the card sheet '" + cardsSpriteSheetName + "' has " + cards.Count + " faces, not 52"
        : AM_Card == null ? "no card-back template '" + cardBackTemplateName + "'"
        : CheckingForBJ == null ? "no overlay template '" + overlayTemplateName + "'"
        : base.MissingContents();
}
