/*
 * Opens the lobby scene and checks its tabs, game buttons, status line and layout. OpenLobby
 * registers and loads the scene, takes one host step and returns the Lobby found in it, usually
 * with a BridgeFixture that supplies the game manager and the host. The test without a game
 * manager makes its own host and channel instead. AssertShown and AssertInside hold the checks
 * that are repeated for each tab or rectangle.
 */
using System.Numerics;
using Casino.Engine;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Module.Tests.core;

/// <summary>The lobby scene: its tabs, its buttons and what it says without a game manager.</summary>
public sealed class LobbyTests : IDisposable
{
    /// <summary>
    /// Stays null in the test that runs without a game manager; Dispose uses this to choose how to
    /// clean up.
    /// </summary>
    private BridgeFixture? _bridge;

    public void Dispose()
    {
        if (_bridge is null)
        {
            // Without a fixture there is nothing else to undo the runtime state that a bare
            // HeadlessHost leaves behind.
            Runtime.Reset();
        }
        else
        {
            _bridge.Dispose();
        }
    }

    [Fact]
    public void Choosing_a_tab_shows_its_window_at_full_size_and_narrows_the_others()
    {
        var lobby = OpenLobby();
        lobby.ClickTabOption(2);
        AssertShown(lobby, 2);

        // The current tab again: still shown, still full size.
        lobby.ClickTabOption(2);
        AssertShown(lobby, 2);

        // A tab that does not exist changes nothing.
        lobby.ClickTabOption(lobby.options.Length);
        lobby.ClickTabOption(-1);
        AssertShown(lobby, 2);
    }

    [Fact]
    public void Every_offered_identifier_has_one_button_and_built_ones_are_gold()
    {
        _bridge = new BridgeFixture();
        // The scene has to be registered before InitBuildSettingsInfo, which works out from the
        // registered scenes what is built.
        SceneManager.Register(Constants.STORMHORN, _ => { });
        _bridge.Manager.InitBuildSettingsInfo();
        // Keeps the fixture prepared above; a new one would lose the build information.
        var lobby = OpenLobby(withBridge: false);

        var buttons = lobby.options.SelectMany(o => o.OptionWindow!.Children).ToList();
        // Both lists are sorted but not made distinct, so a missing button and a doubled one each
        // fail the comparison.
        Assert.Equal(_bridge.Manager.availableGames.Order(), buttons.Select(b => b.Name).Order());
        var gold = buttons.Where(b => b.GetComponent<Image>()!.Color == LobbyScene.BuiltColor).Select(b => b.Name);
        // One registered scene turns two buttons gold: the _PA identifier counts as built along
        // with the plain one.
        Assert.Equal([Constants.STORMHORN, Constants.STORMHORN_PA], gold.Order());
    }

    [Fact]
    public void Without_a_game_manager_the_lobby_says_so_and_asks_for_nothing()
    {
        var host = new HeadlessHost();
        var channel = new RecordingHostChannel();
        // Set before the scene loads, so that anything the lobby sends is caught; cleared in the
        // finally block because it is static.
        HostChannel.Current = channel;
        try
        {
            LobbyScene.Register();
            SceneManager.LoadScene(LobbyScene.Name);
            host.Step();
            var lobby = SceneObject.FindFirst<Lobby>()!;
            Assert.StartsWith("No game manager", lobby.statusText!.Text, StringComparison.Ordinal);

            lobby.LoadGame(Constants.SLIDER_EURO_ROULETTE);
            host.Step();

            Assert.Empty(channel.Sent);
            // The request is refused outright, not kept for later, and the lobby remains the
            // active scene.
            Assert.Null(lobby.PendingGame);
            Assert.Equal(LobbyScene.Name, SceneManager.ActiveSceneName);
        }
        finally
        {
            HostChannel.Current = null;
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    [InlineData(1080, 2400)]
    public void Every_tab_button_and_the_status_line_lie_inside_the_window(int width, int height)
    {
        var lobby = OpenLobby();
        Screen.SetSize(width, height);
        // The new size reaches the layout during a step, so corners read before it would belong to
        // the old window.
        _bridge!.Host.Step();
        for (var i = 0; i < lobby.options.Length; i++)
        {
            lobby.ClickTabOption(i);
            // Shows one tab's window at a time and steps again, so its buttons are measured while
            // they are visible.
            _bridge!.Host.Step();
            AssertInside(lobby.options[i].TabButton!, width, height);
            foreach (var button in lobby.options[i].OptionWindow!.Children)
            {
                AssertInside(button.Transform, width, height);
            }
        }

        AssertInside(lobby.statusText!.Owner.Transform, width, height);

        // Turning the window lays the lobby out again.
        Screen.SetSize(height, width);
        _bridge!.Host.Step();
        _bridge.Host.Step();
        // Width and height are swapped here to match the turned window. The last tab is checked
        // because it lies at the far end of the row.
        AssertInside(lobby.options[^1].TabButton!, height, width);
    }

    private static void AssertInside(RectTransform rect, int width, int height)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        foreach (var corner in corners)
        {
            // Half a pixel of tolerance on each side absorbs rounding in the layout arithmetic.
            Assert.InRange(corner.X, -0.5f, width + 0.5f);
            Assert.InRange(corner.Y, -0.5f, height + 0.5f);
        }
    }

    private static void AssertShown(Lobby lobby, int chosen)
    {
        for (var i = 0; i < lobby.options.Length; i++)
        {
            var option = lobby.options[i];
            Assert.Equal(i == chosen, option.OptionWindow!.ActiveSelf);
            // Only the width shrinks for a tab that is not chosen; height and depth stay at 1.
            Assert.Equal(i == chosen ? Vector3.One : new Vector3(Lobby.InactiveTabWidth, 1f, 1f), option.TabButton!.LocalScale);
        }
    }

    /// <summary>
    /// With withBridge false the caller must have set _bridge already, since the step below uses
    /// it. The greeting check also makes this unsuitable for a lobby without a game manager.
    /// </summary>
    private Lobby OpenLobby(bool withBridge = true)
    {
        if (withBridge)
        {
            _bridge = new BridgeFixture();
        }

        LobbyScene.Register();
        SceneManager.LoadScene(LobbyScene.Name);
        _bridge!.Host.Step();
        var lobby = SceneObject.FindFirst<Lobby>()!;
        Assert.Equal(LobbyScene.Tabs.Length, lobby.options.Length);
        Assert.Equal(LobbyScene.Greeting, lobby.statusText!.Text);
        return lobby;
    }
}
