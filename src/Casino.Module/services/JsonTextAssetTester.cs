using Casino.Engine;

namespace Casino.Utilities;

/// <summary>
/// A developer aid that replays one host message from a text asset into the game manager's
/// message entry each time it is enabled, exactly as if the host had sent it.
/// </summary>
public sealed class JsonTextAssetTester : Component
{
    /// <summary>One complete host message (a JSON envelope).</summary>
    public TextAsset? textAsset;

    protected override void OnEnable()
    {
        if (textAsset is null)
        {
            Log.Warning("JsonTextAssetTester: no text asset; nothing replayed");
            return;
        }

        if (GameManager.instance is not { } manager)
        {
            Log.Warning("JsonTextAssetTester: no game manager; " + textAsset.Name + " not replayed");
            return;
        }

        manager.messageFromNative(textAsset.Text);
    }
}
