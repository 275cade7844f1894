using Casino.Engine;

namespace Casino.Utilities;

/// <summary>A button target that has the test localisation load a language file by name.</summary>
public sealed class LanguageChangeTest : Component
{
    /// <summary>Bound to a button with the language file's name as the argument.</summary>
    public void OnClick(string str)
    {
        if (LocalisationManager.instance is not { } manager)
        {
            Log.Warning("LanguageChangeTest: no test localisation; " + str + " not loaded");
            return;
        }

        manager.LoadLocalizedText(str);
    }
}
