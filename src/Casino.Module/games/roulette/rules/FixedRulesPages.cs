using System.Globalization;
using System.Numerics;
using Casino.Engine;
using Casino.Engine.Text;
using Casino.Engine.UI;
using Casino.Games.Shared;
using Casino.Utilities;

namespace Casino.Roulette;

/// <summary>
/// The screen's fixed rules pages, one per rules-variant index, for games and brands without a
/// rules page of their own: the language sheets' "htp_rule_1" to "htp_rule_17" in a scroll view,
/// hidden, each with a "CloseButton" for the screen to wire. Each page's
/// <see cref="GameRulesUIHandler"/> shows the turbo-mode section ("htp_rule_16") where the table
/// offers turbo mode and the undo, rebet and double section ("htp_rule_14") where the brand and
/// state allow it.
/// </summary>
public static class FixedRulesPages
{
    public const int Count = 3;
    public const int RuleCount = 17;
    public const string TurboRuleKey = "htp_rule_16";
    public const string DoubleAndSpinRuleKey = "htp_rule_14";

    /// <summary>The pages, by variant index, under <paramref name="parent"/> (the screen's canvas), all hidden.</summary>
    public static SceneObject[] Build(SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var pages = new SceneObject[Count];
        for (var i = 0; i < Count; i++)
        {
            pages[i] = BuildPage(parent, "FixedRules" + i.ToString(CultureInfo.InvariantCulture));
        }

        return pages;
    }

    private static SceneObject BuildPage(SceneObject parent, string name)
    {
        var page = parent.AddChild(name).Stretch();
        page.AddImage(new Color(0f, 0f, 0f, 0.72f));
        var panel = page.AddChild("Panel").Stretch(40f);
        panel.AddImage(Color.FromBytes(18, 30, 44));
        var title = panel.AddChild("Title").Anchored(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(-300f, 90f));
        title.AddLabel("Game Rules", 60f, TextAnchor.MiddleCenter, Color.FromBytes(232, 194, 90));
        title.AddComponent<LocalizationIdentifier>().keyId = "rules_text";

        // The screen wires this button by its name.
        var close = page.AddChild("CloseButton").Anchored(Vector2.One, Vector2.One, Vector2.One, new Vector2(-60f, -60f), new Vector2(110f, 110f));
        var closeImage = close.AddImage(Color.FromBytes(232, 194, 90));
        close.AddButton(target: closeImage);
        close.AddChild("Caption").Stretch().AddLabel("<b>X</b>", 60f, TextAnchor.MiddleCenter, Color.FromBytes(24, 24, 32));

        var content = RulesScroll.Build(panel, new Vector2(30f, 30f), new Vector2(-30f, -140f), 20f, 14f, sizeToContent: true).Content;

        SceneObject? turbo = null;
        SceneObject? doubleAndSpin = null;
        for (var rule = 1; rule <= RuleCount; rule++)
        {
            var key = "htp_rule_" + rule.ToString(CultureInfo.InvariantCulture);
            var line = content.AddChild(key);
            line.AddLabel("\u2022<indent=1em>" + key + "</indent>", 30f, TextAnchor.UpperLeft, Color.FromBytes(236, 236, 240));
            var text = line.AddComponent<LocalizationIdentifier>();
            text.keyId = key;
            text.extraText = "\u2022 ";
            if (key == TurboRuleKey)
            {
                turbo = line;
            }
            else if (key == DoubleAndSpinRuleKey)
            {
                doubleAndSpin = line;
            }
        }

        var sections = page.AddComponent<GameRulesUIHandler>();
        sections.turboModeRules = turbo;
        sections.Rules = [doubleAndSpin];
        sections.showDoubleAndSpin = true;
        page.SetActive(false);
        return page;
    }
}
