/*
 * Sends a server error through the game manager's message entry and checks who shows it. While the
 * start scene is active, its error handler opens a popup from a template; once another scene has
 * replaced it, the handler is gone and the error is only passed on as an event. Popups counts just
 * the visible popups, so the hidden template does not disturb the result.
 */
using Casino.Engine;
using Casino.Module.Tests.services;
using Casino.Utilities;

namespace Casino.Module.Tests.core;

/// <summary>Server errors that arrive while the start scene is active, shown in its own error popup.</summary>
public sealed class LobbyErrorTests : ServicesFixture
{
    /// <summary>
    /// Two actions, so the popup should show two buttons and hide the third; id 1 closes the game
    /// and id 3 reloads it.
    /// </summary>
    private const string SessionExpired =
        """{"type":"message","args":{"messageType":"error","data":{"message":"game_session_expired_1001","actions":{"Close":1,"Retry":3}}}}""";

    [Fact]
    public void An_error_in_the_start_scene_opens_a_popup_whose_close_asks_the_host_to_close()
    {
        Channel.Clear();
        Manager.messageFromNative(SessionExpired);

        var popup = Assert.Single(Popups());
        Assert.Equal("Your game session has expired. Please reload the game.", popup.messageText!.Text);
        Assert.Equal(["Close", "Retry"], popup.buttonsText.Take(2).Select(l => l.Text));
        Assert.Equal([true, true, false], popup.buttons.Select(b => b.Owner.ActiveSelf));

        popup.buttons[0].Press();
        Host.Step();
        Assert.Equal("""{"type":"unityClose","args":{"gameName":"","status":true}}""", Assert.Single(Channel.Sent));
        Assert.Empty(Popups());

        // The template stays hidden for the next error.
        Manager.messageFromNative(SessionExpired);
        Assert.Single(Popups());
    }

    [Fact]
    public void Outside_the_start_scene_the_lobby_popup_is_gone_and_errors_reach_the_games_only()
    {
        LobbyScene.Register();
        SceneManager.LoadScene(LobbyScene.Name);
        // The step completes the scene change, and recording starts after it so that only the
        // error's own event is looked for.
        Host.Step();
        RecordEvents();

        Manager.messageFromNative(SessionExpired);

        Assert.Null(SceneObject.Find(LobbyErrorHandler.ObjectName));
        Assert.Empty(Popups());
        Assert.Single(Calls, c => c.StartsWith("event message|error", StringComparison.Ordinal));
    }

    /// <summary>
    /// Filters on the whole hierarchy, because a popup can be active itself and still be hidden by
    /// an inactive parent.
    /// </summary>
    private static List<ErrorUIHandler> Popups() =>
        SceneObject.FindAll<ErrorUIHandler>().Where(p => p.Owner.ActiveInHierarchy).ToList();
}
