/*
 * Gives a listener's labels the current language's font, then the texts of their keys; the font
 * step comes first, so it still happens when an empty first key leaves the texts alone.
 */
using Casino.Engine;
using Casino.Engine.UI;

namespace Casino.Utilities;

/// <summary>What the two text listeners share: picking the language's font and setting the texts.</summary>
internal static class TextListenerRefresh
{
    public static void Refresh(Label?[] targets, string[] keys, CustomFont[] fonts, bool capitalize, bool bestFitSizes)
    {
        // Targets and keys pair by index, so a length mismatch changes nothing, not even the font.
        if (targets.Length != keys.Length)
        {
            return;
        }

        var manager = LocalizationManager.Instance;
        var language = manager.GetCurrentLanguage();
        // The first entry for the language wins; without one the labels keep their font and sizes.
        var font = Array.Find(fonts, f => f is not null && f.Language == language);
        if (font is not null)
        {
            foreach (var target in targets)
            {
                if (target == null)
                {
                    continue;
                }

                target.Font = font.TargetFont;
                // A 0 in either size leaves both limits untouched.
                if (bestFitSizes && font.FontSizeMin != 0 && font.FontSizeMax != 0)
                {
                    target.MinSize = font.FontSizeMin;
                    target.MaxSize = font.FontSizeMax;
                }
            }
        }

        if (keys.Length == 0 || keys[0] == string.Empty)
        {
            return;
        }

        for (var i = 0; i < targets.Length; i++)
        {
            if (targets[i] is { } target && target.IsAlive())
            {
                var text = manager.GetText(keys[i]);
                target.Text = capitalize ? text.ToUpperInvariant() : text;
            }
        }
    }
}
