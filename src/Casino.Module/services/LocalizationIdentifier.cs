using Casino.Engine;
using Casino.Engine.UI;

namespace Casino.Utilities;

/// <summary>
/// Shows the live language's text for <see cref="keyId"/> in the label on its object, after
/// <see cref="extraText"/>. It refreshes each time it is enabled and on every language change
/// while it is active; when the key has no text the label's current text stays (after the prefix).
/// </summary>
public sealed class LocalizationIdentifier : Component
{
    /// <summary>The default key, which no sheet has: the label keeps its text.</summary>
    public const string NoKey = "Key Not Available";

    /// <summary>The label on the same object, found when the component is created (or none).</summary>
    public Label? mTextMesh;

    /// <summary>The key to show.</summary>
    public string keyId = NoKey;

    /// <summary>Put in front of the looked-up text.</summary>
    public string extraText = string.Empty;

    // What this component last wrote (prefix and text) and the text after the prefix, so that a
    // missing key falls back to the label's own text without stacking the prefix on every refresh.
    private string? _shown;
    private string? _shownText;

    /// <summary>Refreshes the label from the live table.</summary>
    public void UpdateText()
    {
        if (mTextMesh == null)
        {
            return;
        }

        var current = mTextMesh.Text;
        var fallback = _shown is not null && current == _shown ? _shownText! : current;
        var text = LanguageSelectManager.Instance is { } manager ? manager.UpdateText(keyId, fallback) : fallback;
        _shownText = text;
        _shown = extraText + text;
        mTextMesh.Text = _shown;
    }

    protected override void Awake() => mTextMesh = GetComponent<Label>();

    protected override void OnEnable() => UpdateText();
}
