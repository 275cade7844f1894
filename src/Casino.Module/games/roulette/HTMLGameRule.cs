using Casino.Engine;

namespace Casino.Roulette;

/// <summary>
/// The table's rules page. For now it keeps the placeholder values the table's limits give it
/// ("{maxBet_0}" and the others) and counts the rebuilds; the page itself joins with the rules.
/// </summary>
public sealed class HTMLGameRule : Component
{
    private static HTMLGameRule? _instance;

    /// <summary>Placeholder to its text, in the order first registered.</summary>
    public OrderedDictionary<string, string> textsToReplace = new(StringComparer.Ordinal);

    /// <summary>How often the page was rebuilt.</summary>
    public int generatedCount;

    static HTMLGameRule()
    {
        Runtime.Resetting += static () => _instance = null;
    }

    /// <summary>The scene's rules page, searched for again while none is held or the held one was destroyed.</summary>
    public static HTMLGameRule? Instance
    {
        get
        {
            if (_instance == null)
            {
                _instance = SceneObject.FindFirst<HTMLGameRule>();
            }

            return _instance;
        }
    }

    /// <summary>Registers (or replaces) the text of a placeholder.</summary>
    public void AddTextToReplace(string placeholder, string text)
    {
        ArgumentNullException.ThrowIfNull(placeholder);
        textsToReplace[placeholder] = text ?? string.Empty;
    }

    /// <summary>Rebuilds the page with the current placeholder texts.</summary>
    public void GenerateGameRule() => generatedCount++;

    /// <summary>An HTML page exists for this game, brand and language; help shows it instead of the fixed page.</summary>
    public bool doUseHtmlRules;

    /// <summary>Called when the page's close button is pressed.</summary>
    public Action? closeBtnCallback;

    /// <summary>Shows the page.</summary>
    public void ShowGameRule() => Owner.SetActive(true);
}
