using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Roulette;

/// <summary>
/// The Emberline skin of the European table: on an object that stays inactive for the other
/// games, it gives the screen its own pictures before the screen starts and, for
/// "nyraemberlineroulette", repaints a list of the table's images.
/// </summary>
/// <remarks>
/// The screen's colour lists stay the screen's, so the skin's result pictures follow the
/// European table's positions.
/// </remarks>
public sealed class EmberlineRouletteUIManager : Component
{
    /// <summary>The screen whose pictures are replaced.</summary>
    public RouletteUIManager? rouletteUIManager;

    /// <summary>Further images to change.</summary>
    public List<UpdateUIComponents> updateComponentsList = [];

    public Sprite? blackNumberBG_em;
    public Sprite? zeroNumberBG_em;
    public Sprite? redNumberBG_em;
    public Sprite? TableBG_em;
    public Sprite? neighborsBGSprite_em;

    /// <summary>Not read.</summary>
    public Sprite? gameBg_em;
    public Sprite? gameBg_logo;

    /// <summary>The wheel view's result pictures, by the European table's positions.</summary>
    public List<Sprite?> ResultSprites = [];

    /// <summary>Replaces the screen's pictures; for "nyraemberlineroulette" (exactly) also changes the listed images.</summary>
    public void SetUIBasedOnGameVariant(string gameName)
    {
        UpdateRouletteUIManagerReferences();
        if (gameName == Constants.EMBERLINE_EUROPEAN_ROULETTE)
        {
            UpdateUI();
        }
    }

    /// <summary>The screen takes the skin's five pictures, its result pictures, and shows the first of them.</summary>
    public void UpdateRouletteUIManagerReferences()
    {
        if (rouletteUIManager is not { } screen)
        {
            Log.Error("EmberlineRouletteUIManager: no screen; the skin is not applied");
            return;
        }

        screen.blackNumberBG = blackNumberBG_em;
        screen.zeroNumberBG = zeroNumberBG_em;
        screen.redNumberBG = redNumberBG_em;
        screen.TableBG = TableBG_em;
        screen.neighborsBGSprite = neighborsBGSprite_em;
        if (ResultSprites.Count == 0)
        {
            Log.Error("EmberlineRouletteUIManager: no result pictures; the screen keeps its own");
            return;
        }

        // A record of the screen's own: the table template's record is shared by every table made from it.
        var colours = screen.wheelResultInfo;
        screen.wheelResultInfo = new RouletteWheelResult
        {
            ResultSprites = [.. ResultSprites],
            BlackBGNumbers = [.. colours.BlackBGNumbers],
            RedBGNumbers = [.. colours.RedBGNumbers],
        };
        if (screen.wheelSideImage != null)
        {
            screen.wheelSideImage.Sprite = ResultSprites[0];
        }
    }

    /// <summary>Each listed image shows its picture, painted opaque black where its entry says so.</summary>
    public void UpdateUI()
    {
        foreach (var entry in updateComponentsList)
        {
            if (entry.image is not { } image || !image.IsAlive())
            {
                continue;
            }

            image.Sprite = entry.sprite;
            if (entry.canChangeImageColor)
            {
                image.Color = new Color(0f, 0f, 0f, 1f);
            }
        }
    }
}
