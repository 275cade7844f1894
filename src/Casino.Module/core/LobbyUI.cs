using Casino.Engine;

namespace Casino.Utilities;

/// <summary>One tab of the lobby: its window of game buttons and its tab button.</summary>
[Serializable]
public sealed class LobbyUI
{
    /// <summary>The tab's content, shown while the tab is chosen.</summary>
    public SceneObject? OptionWindow;

    /// <summary>The tab button's node, full size while the tab is chosen and narrower otherwise.</summary>
    public RectTransform? TabButton;
}
