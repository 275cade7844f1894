/*
 * Exercises three helpers: the overlay that shows the frame time, the component that replays a
 * stored host message, and the screen that waits for a language table. The tests that need frames
 * make their own headless host and reset the runtime in a finally block, while the replay test
 * records events through a bridge fixture.
 */
using Casino.Engine;
using Casino.Engine.Input;
using Casino.Module.Tests.core;
using Casino.Utilities;

namespace Casino.Module.Tests.services;

/// <summary>The frame-time overlay, the host-message replay and the start-up screen.</summary>
public sealed class DeveloperAidTests
{
    /// <summary>
    /// The height is cut to a whole number: 2% of 720 is 14.4 and gives 14, and 2% of 49 is 0.98
    /// and gives 0.
    /// </summary>
    [Theory]
    [InlineData(2400, 48)]
    [InlineData(720, 14)]
    [InlineData(49, 0)]
    public void The_overlay_line_is_two_percent_of_the_screen_height(int screenHeight, int lineHeight) =>
        Assert.Equal(lineHeight, FPSDisplay.LineHeight(screenHeight));

    [Fact]
    public void A_steady_frame_time_settles_to_its_value_and_the_key_toggles_the_overlay()
    {
        var host = new HeadlessHost();
        try
        {
            Screen.SetSize(1080, 2400);
            var display = FPSDisplay.Create(visible: true);
            // The displayed time is smoothed, so it takes many equal frames before it lies within
            // 0.00001 of the real one.
            host.AdvanceFrames(200, 0.0167);

            Assert.Equal(0.0167f, display.deltaTime, 0.00001f);
            // 0.0167 seconds is 16.7 ms, and 1 / 0.0167 is about 59.9, which is shown as 60.
            Assert.Equal("16.7 ms (60 fps)", display.label!.Text);
            Assert.Equal(48f, display.label.FontSize);
            Assert.Equal(48f, display.label.Transform.Rect.Size.Y);
            Assert.Equal(1080f, display.label.Transform.Rect.Size.X);

            EventSystem.Current.PressKey(FPSDisplay.ToggleKey);
            host.Step();
            Assert.False(display.Visible);
            // A key other than the toggle key must leave the overlay as it is, here hidden.
            EventSystem.Current.PressKey(Key.F4);
            host.Step();
            Assert.False(display.Visible);
            EventSystem.Current.PressKey(FPSDisplay.ToggleKey);
            host.Step();
            Assert.True(display.Visible);

            // It lives across scene loads.
            SceneManager.Register("next", _ => { });
            SceneManager.LoadScene("next");
            host.Step();
            Assert.True(display.IsAlive());
        }
        finally
        {
            Runtime.Reset();
        }
    }

    [Fact]
    public void The_replay_sends_its_message_each_time_it_is_enabled()
    {
        using var bridge = new BridgeFixture();
        bridge.RecordEvents();
        var tester = new SceneObject("Replay");
        // The object is switched off before the component is added, so that the component is not
        // enabled until its text asset is set.
        tester.SetActive(false);
        tester.AddComponent<JsonTextAssetTester>().textAsset = new TextAsset(
            "betlimits", """{"type":"message","args":{"messageType":"BetLimitResponse","data":{}}}""", []);

        tester.SetActive(true);
        tester.SetActive(false);
        tester.SetActive(true);

        // The object went on, off and on again, which makes two enablings and so two events.
        Assert.Equal(2, bridge.Calls.Count(c => c.StartsWith("event message|BetLimitResponse", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_start_up_screen_waits_for_the_test_localisation()
    {
        var host = new HeadlessHost();
        // The unique name keeps parallel or earlier runs from sharing the folder, which is deleted
        // at the end.
        var folder = Path.Combine(Path.GetTempPath(), "casino-startup-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            File.WriteAllText(Path.Combine(folder, "en.json"), """{"title":"Casino"}""");
            LocalisationManager.StreamingAssetsPath = folder;
            var main = new SceneObject("MainCanvas");
            main.SetActive(false);
            var language = new SceneObject("LanguageCanvas");
            var startup = new SceneObject("Startup").AddComponent<StartupManager>();
            startup.mainCanvas = main;
            startup.languageCanvas = language;

            // No test localisation yet: the language screen stays.
            host.AdvanceFrames(5);
            Assert.True(language.ActiveSelf);
            Assert.False(main.ActiveSelf);

            var localisation = new SceneObject("Localisation");
            localisation.AddComponent<LocalisationManager>();
            localisation.AddComponent<LanguageChangeTest>();
            // The localisation objects now exist but no table has been loaded, so their presence
            // alone must not switch the screens.
            host.AdvanceFrames(5);
            Assert.True(language.ActiveSelf);

            // The language button loads a table: the main screen takes over on the next frame.
            localisation.GetComponent<LanguageChangeTest>()!.OnClick("en.json");
            host.Step();
            Assert.False(language.ActiveSelf);
            Assert.True(main.ActiveSelf);
            Assert.Equal("Casino", LocalisationManager.instance!.GetLocalizedValue("title"));
        }
        finally
        {
            // The reset comes before the folder is deleted, so the runtime is torn down while the
            // path it was given still exists.
            Runtime.Reset();
            Directory.Delete(folder, recursive: true);
        }
    }
}
