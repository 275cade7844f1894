/*
 * Checks the test harness itself: timed server texts, answers to requests, taps by scene path and
 * the record of played clips. The constructor subscribes to the server-message event, so _events
 * gathers each arrival with the virtual time it came at. The tests then move that time with
 * Advance and compare what was recorded.
 */
using System.Numerics;
using Casino.Engine;
using Casino.Engine.UI;
using Casino.Utilities;

namespace Casino.Module.Tests.Harness;

public sealed class ModuleHarnessTests : ModuleHarness
{
    private readonly List<(double Time, string Type)> _events = [];

    public ModuleHarnessTests() =>
        GameManager.OnServerMessageReceived += (_, _, type, _) => _events.Add((Now, type ?? string.Empty));

    [Fact]
    public void Texts_arrive_at_their_virtual_times_and_answers_follow_their_requests()
    {
        // B is scheduled before A but due later, so the expected order A, B shows that due time
        // decides, not call order.
        SendAt(0.5, ServerMessage("B", "{}"));
        SendAt(0.25, ServerMessage("A", "{}"));
        Answer("GameState", 0.3, ServerMessage("Reply", "{}"));

        Advance(1);
        GameManager.SendGameState("Deal");
        // Taken before the second Advance, since the reply's 0.3 s count from the request: sent
        // near 1.0, it is due near 1.3.
        var sent = Now;
        Advance(1);

        Assert.Equal(["A", "B", "Reply"], _events.Select(e => e.Type));
        // An arrival may be up to a sixtieth of a second late; the -1e-9 only absorbs rounding.
        Assert.InRange(_events[0].Time - 0.25, -1e-9, 1.0 / 60);
        Assert.InRange(_events[1].Time - 0.5, -1e-9, 1.0 / 60);
        Assert.InRange(_events[2].Time - (sent + 0.3), -1e-9, 1.0 / 60);
        Assert.Equal("""{"type":"GameState","args":{"state":"Deal","gameName":""}}""", Assert.Single(SentOfType("GameState")).Text);
    }

    [Fact]
    public void A_tap_presses_the_button_at_its_path_and_fails_when_covered()
    {
        Screen.SetSize(800, 600);
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var panel = new SceneObject("Panel", canvas);
        var ok = new SceneObject("OkButton", panel);
        ok.Transform.SizeDelta = new Vector2(120, 60);
        ok.AddComponent<Image>();
        var presses = 0;
        ok.AddComponent<Button>().OnClick.AddListener(() => presses++);

        Tap("Canvas/Panel/OkButton");
        Assert.Equal(1, presses);

        // Added after Panel under the same canvas and larger than the button (400x400 over
        // 120x60), so it takes the tap. The error must name it, and presses must stay at 1.
        var cover = new SceneObject("Cover", canvas);
        cover.Transform.SizeDelta = new Vector2(400, 400);
        cover.AddComponent<Image>();
        var failure = Assert.ThrowsAny<Exception>(() => Tap("Canvas/Panel/OkButton"));
        Assert.Contains("Canvas/Cover", failure.Message, StringComparison.Ordinal);
        Assert.Equal(1, presses);
        Assert.ThrowsAny<Exception>(() => Tap("Canvas/Nothing"));
    }

    [Fact]
    public void Played_clips_are_recorded_with_their_times()
    {
        Advance(0.5);
        var source = new SceneObject("Speaker").AddComponent<AudioSource>();
        source.Clip = AudioClip.CreateSilent("Bust", 0.7f);
        source.Play();
        Advance(0.1);

        var (time, clip) = Assert.Single(PlayedClips);
        Assert.Equal("Bust", clip);
        Assert.InRange(time, 0.5, 0.6);
    }
}
