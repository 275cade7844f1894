using Casino.Engine;
using Casino.Engine.Text;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Roulette;

/// <summary>
/// A label of the table that shows the text of a language key: when it starts and after every
/// language change. A key the sheet lacks keeps the label's text.
/// </summary>
public sealed class RouletteCaption : Component
{
    /// <summary>The language key.</summary>
    public string key = string.Empty;

    /// <summary>The label written; the component's own when none is set.</summary>
    public Label? label;

    private bool _subscribed;

    /// <summary>Writes the key's text in the current language.</summary>
    public void Refresh()
    {
        label ??= GetComponent<Label>();
        if (label == null || key.Length == 0)
        {
            return;
        }

        if (LanguageSelectManager.Instance?.GetJsonFileText(key) is { Length: > 0 } text)
        {
            label.Text = RichText.Escape(text);
        }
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
