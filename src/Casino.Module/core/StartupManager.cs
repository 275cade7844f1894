using System.Collections;
using Casino.Engine;

namespace Casino.Utilities;

/// <summary>
/// A development start-up screen: the language screen stays up until the test localisation has
/// finished its first load, then the main screen takes its place. Without a test localisation the
/// language screen stays.
/// </summary>
public sealed class StartupManager : Component
{
    /// <summary>The screen shown once the texts are in.</summary>
    public SceneObject? mainCanvas;

    /// <summary>The screen shown until then.</summary>
    public SceneObject? languageCanvas;

    protected override void Start() => StartRoutine(WaitForTexts());

    private IEnumerator WaitForTexts()
    {
        while (LocalisationManager.instance is not { } manager || !manager.GetIsReady())
        {
            yield return null;
        }

        languageCanvas?.SetActive(false);
        mainCanvas?.SetActive(true);
    }
}
