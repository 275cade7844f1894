using Casino.Engine;
using Casino.Utilities;

namespace Casino.Roulette;

/// <summary>
/// Switches sections of a rules page each time the page is shown: the turbo-mode section where the
/// table offers turbo mode, and the double-and-spin sections except where the brand and state
/// forbid them.
/// </summary>
public sealed class GameRulesUIHandler : Component
{
    /// <summary>The section on turbo mode, if the page has one.</summary>
    public SceneObject? turboModeRules;

    /// <summary>The sections on double-and-spin.</summary>
    public SceneObject?[] Rules = [];

    /// <summary>Whether this page applies the double-and-spin rule.</summary>
    public bool showDoubleAndSpin;

    /// <summary>Shows every double-and-spin section, or hides them all for the brand and state that do not offer it.</summary>
    public void DisableRules()
    {
        var manager = GameManager.instance;
        var hidden = string.Equals(manager?.GameBrandId, Constants.PLAYVORN, StringComparison.OrdinalIgnoreCase)
            && string.Equals(manager?.GameState, "nj", StringComparison.OrdinalIgnoreCase);
        foreach (var section in Rules)
        {
            if (section.IsAlive())
            {
                section.SetActive(!hidden);
            }
        }
    }

    // Shown = enabled: a page is shown by activating its object.
    protected override void OnEnable()
    {
        if (turboModeRules.IsAlive())
        {
            turboModeRules.SetActive(RouletteManager.Instance?.enableTurboMode ?? false);
        }

        if (showDoubleAndSpin)
        {
            DisableRules();
        }
    }
}
