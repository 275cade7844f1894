/*
 * Runs the services demo scene headless and checks it from the outside: labels, panel anchors,
 * recorded voices, messages sent over the channel and stored preferences. The constructor fixes a
 * landscape window and loads the scene, so each test starts just after the scene's first frame.
 * Tests then advance the virtual clock and press buttons by object name. Results are read from the
 * live scene objects, so a lookup only holds for the scene loaded at that moment.
 */
using System.Numerics;
using Casino.Desktop.Demos;
using Casino.Engine;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Module.Tests.services;

/// <summary>The services demo scene run headless: what a person would see and hear in the window.</summary>
public sealed class ServicesDemoTests : ServicesFixture
{
    /// <summary>
    /// The size is set before the load, so the scene builds its first layout for landscape; the
    /// resize test relies on that starting point.
    /// </summary>
    public ServicesDemoTests()
    {
        Screen.SetSize(1280, 720);
        LoadDemo();
    }

    private static SceneObject Canvas => SceneObject.Find("ServicesCanvas")!;

    [Fact]
    public void It_plays_an_effect_and_fades_in_music_then_shows_the_server_error_in_the_current_language()
    {
        FinishAllLoads();
        Host.AdvanceSeconds(0.4);
        Assert.Single(Played("win_jingle"));
        Assert.Equal("demo_theme", SoundManager.CurrentMusicName);
        Assert.InRange(Sounds.MusicSource!.Volume, 0.5f, 0.8f);
        Assert.Null(Canvas.FindChild(ErrorPopupTemplate.ObjectName));

        // The popup was still absent after 0.4 s and must be there after 1.0 s in all, so the demo
        // raises its error on a delay in between.
        Host.AdvanceSeconds(0.6);
        var popup = Canvas.FindChild(ErrorPopupTemplate.ObjectName)!.GetComponent<ErrorUIHandler>()!;
        Assert.Equal("Your balance of €12.50 is not enough for a bet of €50.00.", popup.messageText!.Text);
        Assert.Equal(["OK", "Reload", "Close"], popup.buttonsText.Select(l => l.Text));

        // Index 1 is the button labelled "Reload" in the list above; pressing it both sends the
        // message and closes the popup.
        popup.buttons[1].Press();
        Host.Step();
        Assert.Contains("""{"type":"reloadGame","args":{"gameName":"","status":true}}""", Channel.Sent);
        Assert.Null(Canvas.FindChild(ErrorPopupTemplate.ObjectName));

        Press("Button Language");
        Press("Button Server error");
        var german = Canvas.FindChild(ErrorPopupTemplate.ObjectName)!.GetComponent<ErrorUIHandler>()!;
        Assert.Equal("Dein Guthaben von €12.50 reicht für einen Einsatz von €50.00 nicht aus.", german.messageText!.Text);
        Assert.Equal("Services · Einstellungen", Canvas.FindChild("Title")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void Resizing_between_landscape_and_portrait_moves_the_panels_and_swaps_the_badge()
    {
        Host.AdvanceFrames(3);
        var controls = Canvas.FindChild("Controls")!;
        Assert.Equal(new Vector2(0.61f, 0.04f), controls.Transform.AnchorMin);
        Assert.True(Canvas.FindChild("LandscapeBadge")!.ActiveSelf);
        Assert.False(Canvas.FindChild("PortraitBadge")!.ActiveSelf);

        Screen.SetSize(720, 1280);
        Host.AdvanceFrames(7);

        Assert.Equal(new Vector2(0.03f, 0.02f), controls.Transform.AnchorMin);
        Assert.Equal(3, controls.GetComponent<GridLayoutGroup>()!.ConstraintCount);
        Assert.False(Canvas.FindChild("LandscapeBadge")!.ActiveSelf);
        Assert.True(Canvas.FindChild("PortraitBadge")!.ActiveSelf);
        // The counts show that the starting landscape layout raises an event too, not only the
        // later turn.
        Assert.Contains("Orientation: portrait (events: landscape 1, portrait 1)", Canvas.FindChild("StatusPanel/Status")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void Its_sound_settings_and_run_count_persist_across_two_runs()
    {
        Host.Step();
        Press("Button Mute sound_effects_text");
        Press("Button - volume_text");
        // The press of the minus button takes one step of 0.1 off both volumes, which is why 0.9
        // is expected for music and effects after the restart.
        Assert.Equal(1, Preferences.GetInt(ServicesDemo.RunsKey));

        Restart();
        LoadDemo();
        Host.AdvanceFrames(7);

        Assert.Equal(2, Preferences.GetInt(ServicesDemo.RunsKey));
        Assert.True(SoundManager.GetSoundMuted());
        Assert.Equal(0.9f, SoundManager.GetMusicVolume(), 4);
        Assert.Equal(0.9f, SoundManager.CurrentSettings!._volumeSound, 4);
        Assert.StartsWith("Run 2 of this demo", Canvas.FindChild("StatusPanel/Status")!.GetComponent<Label>()!.Text);
    }

    private static void Press(string button) => Canvas.FindChild("Controls/" + button)!.GetComponent<Button>()!.Press();

    private void LoadDemo()
    {
        // A scene already in the build list is not registered again, which matters when a test
        // calls this a second time after a restart.
        if (!SceneManager.IsInBuild(ServicesDemo.SceneName))
        {
            ServicesDemo.Register();
        }

        SceneManager.LoadScene(ServicesDemo.SceneName);
        Host.Step();
    }
}
