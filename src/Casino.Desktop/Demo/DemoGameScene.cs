using Casino.Content;
using Casino.Engine;
using Casino.Utilities;

namespace Casino.Desktop.Demo;

/// <summary>
/// A stand-in game scene that goes the whole road (bundle download with progress, "gameAvailable"
/// true, "loadGame", the game made from its bundle template, "gameLoaded") until the first real
/// game is built. It is registered under the scene of the slider roulette identifiers, the game
/// built last, so <c>--game nyraslidereuroroulette</c> (or nyraminislidereuroroulette) opens it;
/// that game's issue replaces this registration with its own scene.
/// </summary>
public static class DemoGameScene
{
    /// <summary>The scene name the demo stands in for.</summary>
    public const string Name = Constants.SLIDER_EURO_ROULETTE;

    /// <summary>The identifier to try it with.</summary>
    public const string Identifier = Constants.SLIDER_EURO_ROULETTE;

    /// <summary>The template of the sample bundle the demo game is made from.</summary>
    public const string TemplateName = "DemoTable";

    public static void Register()
    {
        BundleTemplates.Register(TemplateName, BuildTable);
        if (!SceneManager.IsInBuild(Name))
        {
            SceneManager.Register(Name, Build);
        }
    }

    public static void Build(Scene scene)
    {
        var mapper = new SceneObject("DemoGameAssetMapper");
        mapper.AddComponent<DemoGameMapper>().gameTemplateName = TemplateName;
    }

    /// <summary>The demo table: the felt, a card back and the three chips of the sample bundle, and the game itself.</summary>
    private static void BuildTable(SceneObject root, ContentBundle bundle)
    {
        root.AddComponent<DemoGame>();
        foreach (var sprite in new[] { "table_felt", "card_back", "chip_red", "chip_blue", "chip_green" })
        {
            var art = new SceneObject(sprite, root).AddComponent<DemoArtwork>();
            art.image = bundle.LoadRaw(sprite, AssetKind.Sprite);
            if (art.image is null)
            {
                Log.Warning("Demo table: bundle " + bundle.Name + " has no sprite " + sprite);
            }
        }
    }
}
