using System.Globalization;
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.UI;

namespace Casino.Roulette;

/// <summary>
/// The Emberline skin's scene data from the European bundle: its number backgrounds, table and
/// racetrack backgrounds, seven result pictures, and the table's images it repaints (the panels
/// painted black, the view and menu buttons in the skin's button picture, keeping their
/// tint).
/// </summary>
public static class EmberlineSkinTemplate
{
    public const string BlackNumberSprite = "em_number_bg_black";
    public const string ZeroNumberSprite = "em_number_bg_zero";
    public const string RedNumberSprite = "em_number_bg_red";
    public const string TableSprite = "em_table_bg";
    public const string RacetrackSprite = "em_racetrack_bg";
    public const string PanelSprite = "em_panel";
    public const string ButtonSprite = "em_button";

    /// <summary>The result picture at a position of the European table.</summary>
    public static string ResultName(int position) => "em_wheel_result_" + position.ToString(CultureInfo.InvariantCulture);

    /// <summary>Adds the skin to <paramref name="holder"/> for <paramref name="screen"/>.</summary>
    public static EmberlineRouletteUIManager Build(SceneObject holder, RouletteUIManager screen, ContentBundle bundle)
    {
        ArgumentNullException.ThrowIfNull(holder);
        ArgumentNullException.ThrowIfNull(screen);
        ArgumentNullException.ThrowIfNull(bundle);
        var skin = holder.AddComponent<EmberlineRouletteUIManager>();
        skin.rouletteUIManager = screen;
        skin.blackNumberBG_em = bundle.LoadAsset<Sprite>(BlackNumberSprite);
        skin.zeroNumberBG_em = bundle.LoadAsset<Sprite>(ZeroNumberSprite);
        skin.redNumberBG_em = bundle.LoadAsset<Sprite>(RedNumberSprite);
        skin.TableBG_em = bundle.LoadAsset<Sprite>(TableSprite);
        skin.neighborsBGSprite_em = bundle.LoadAsset<Sprite>(RacetrackSprite);
        for (var i = 0; i < RouletteWheelTemplate.ResultCount(american: false); i++)
        {
            skin.ResultSprites.Add(bundle.LoadAsset<Sprite>(ResultName(i)));
        }

        var panel = bundle.LoadAsset<Sprite>(PanelSprite);
        var button = bundle.LoadAsset<Sprite>(ButtonSprite);
        Add(skin, screen.minMax, panel, black: true);
        Add(skin, screen.betPanel, panel, black: true);
        Add(skin, screen.menuPanel?.FindChild("Menu"), panel, black: true);
        Add(skin, screen.wheelButton?.Owner, button, black: false);
        Add(skin, screen.neighboursButton?.Owner, button, black: false);
        Add(skin, screen.menuButton?.Owner, button, black: false);
        return skin;
    }

    private static void Add(EmberlineRouletteUIManager skin, SceneObject? owner, Sprite? sprite, bool black)
    {
        if (owner?.GetComponent<Image>() is { } image)
        {
            skin.updateComponentsList.Add(new UpdateUIComponents { image = image, sprite = sprite, canChangeImageColor = black });
        }
    }
}
