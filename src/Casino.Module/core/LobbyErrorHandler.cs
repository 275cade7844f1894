using Casino.Engine;
using Casino.Engine.UI;

namespace Casino.Utilities;

/// <summary>
/// Shows the server errors the game manager receives while the start scene is active, in an error
/// popup made from <see cref="errorMessagePrefab"/> under its own object. The start scene carries
/// one on a canvas of its own; the bridge's lobby-error hook finds it there.
/// </summary>
public sealed class LobbyErrorHandler : Component
{
    /// <summary>Name of the canvas <see cref="Build"/> makes.</summary>
    public const string ObjectName = "LobbyErrorCanvas";

    /// <summary>The popup template (kept inactive).</summary>
    public ErrorUIHandler? errorMessagePrefab;

    /// <summary>Makes the handler on a canvas over the screen, with a hidden popup template.</summary>
    public static LobbyErrorHandler Build()
    {
        var canvasObject = new SceneObject(ObjectName);
        canvasObject.SetActive(false);
        canvasObject.AddComponent<Canvas>().SortOrder = 100;
        canvasObject.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        var handler = canvasObject.AddComponent<LobbyErrorHandler>();
        handler.errorMessagePrefab = ErrorPopupTemplate.Build(canvasObject, active: false);
        canvasObject.SetActive(true);
        return handler;
    }

    /// <summary>Shows the error's data in a new popup, with no currency symbol and no dismiss callback.</summary>
    public void ShowErrorMessage(ErrorResponseInfo errorResponseInfo)
    {
        if (errorMessagePrefab == null)
        {
            Log.Error("LobbyErrorHandler: no popup template; the error is not shown");
            return;
        }

        var popup = SceneObject.Instantiate(errorMessagePrefab, Owner);
        popup.Owner.SetActive(true);
        popup.SetData(errorResponseInfo?.args?.data, string.Empty, null);
    }
}
