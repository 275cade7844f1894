using System.Globalization;
using System.Text;
using Casino.Engine;
using Casino.Engine.Text;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Roulette;

/// <summary>The text of a fixed rules page: the rules "htp_rule_1" to "htp_rule_17" as a list, in the current language.</summary>
public sealed class RouletteRulesText : Component
{
    /// <summary>How many rules the sheets hold.</summary>
    public const int RuleCount = 17;

    /// <summary>The label written.</summary>
    public Label? label;

    private bool _subscribed;

    /// <summary>Writes the rules in the current language; rules the sheet lacks are left out.</summary>
    public void Refresh()
    {
        label ??= GetComponent<Label>();
        if (label == null)
        {
            return;
        }

        var text = new StringBuilder();
        for (var i = 1; i <= RuleCount; i++)
        {
            var rule = LanguageSelectManager.Instance?.GetJsonFileText("htp_rule_" + i.ToString(CultureInfo.InvariantCulture)) ?? string.Empty;
            if (rule.Length > 0)
            {
                text.Append("• ").Append(RichText.Escape(rule)).Append("\n\n");
            }
        }

        label.Text = text.ToString().TrimEnd();
    }

    protected override void Awake()
    {
        LanguageSelectManager.OnLanguageChange += Refresh;
        _subscribed = true;
    }

    protected override void Start() => Refresh();

    protected override void OnDestroy()
    {
        if (_subscribed)
        {
            LanguageSelectManager.OnLanguageChange -= Refresh;
            _subscribed = false;
        }
    }
}
