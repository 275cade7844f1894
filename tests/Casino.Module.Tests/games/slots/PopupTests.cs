/*
 * Opens the slot screen's popups and checks what each shows, what its buttons do and which
 * messages reach the host. RecordingScreen stands in for the plain screen: its overrides write
 * down the step a popup asks for and do not run it, so a test can tell where the OK button led.
 * Outbound is cleared between stages so that Sent holds only what the next tap caused. The last
 * test drives the pointer by hand, frame by frame, to follow a button's scale.
 */
using System.Numerics;
using Casino.Engine;
using Casino.Engine.Input;
using Casino.Engine.UI;
using Casino.Module.Tests.Harness;
using Casino.Slots;

namespace Casino.Module.Tests.games.slots;

/// <summary>Stormhorn's popups: the in-game popup by type, the alert, the deposit popup of a refused spin, and the buttons' press feedback.</summary>
public sealed class PopupTests : StormhornTable<PopupTests.RecordingScreen>
{
    private const string OpenDeposit = """{"type":"openDepositeUrl","args":{"gameName":"nyrastormhorn","status":true}}""";

    private string CanvasPath => Screen.mainCanvas!.GetPath();

    /// <summary>
    /// Each row gives the popup type, the free game flag, the child parts that must be visible, the
    /// OK button's caption and the one step OK must lead to. The flag comes back in the step's name
    /// only for FreeSpinTrigger and Tally, as "OkClick True" and "OkClick False".
    /// </summary>
    public static TheoryData<InGamePopUpType, bool, string[], string, string> Types => new()
    {
        { InGamePopUpType.FreeSpinTrigger, true, ["Trigger"], "OK", "OkClick True" },
        { InGamePopUpType.Tally, false, ["Tally"], "OK", "OkClick False" },
        { InGamePopUpType.FreeSpinReTrigger, false, ["Trigger"], "OK", "OkClickOnReTrigger" },
        { InGamePopUpType.BonusFreeSpins, false, ["WinText", "WinAmount"], "OK", "reloadGame" },
        { InGamePopUpType.PickaFeatureTrigger, false, ["PickaFeatureTrigger"], "Continue", "InstantiatePickaFeature" },
        { InGamePopUpType.PickaFeatureFreeSpins, true, ["PickaFeatureFreeSpins"], "Continue", "DestroyPickaFeature" },
    };

    [Theory]
    [MemberData(nameof(Types))]
    public void Each_popup_type_shows_its_parts_and_its_ok_leads_on(InGamePopUpType type, bool freeGame, string[] shown, string caption, string step)
    {
        // The feature exists for each popup type, because its destruction is one of the outcomes
        // checked at the end. Its totals are set before the popup is filled, since the free spins
        // type shows them as "12 FREESPINS" and "X3 MULTIPLIER".
        var feature = Screen.pickaFeatureObject = new SceneObject("Podium", Screen.mainCanvas!);
        feature.AddComponent<PickaTileFeature>();
        PickaTileFeature.Instance!.TotalSpins = 12;
        PickaTileFeature.Instance.TotalMultiplier = 3;
        var popup = Screen.InstantiateInGamePopUp()!;
        popup.UpdateTextInGamePopUp("$4.00", type, freeGame);
        Host.Step();
        Assert.Equal([State("FreeSpinsPopup")], Sent);

        string[] parts = ["Trigger", "Tally", "WinText", "WinAmount", "PickaFeatureTrigger", "PickaFeatureFreeSpins"];
        // Filtering the full list of parts also proves that the parts not named in the row are
        // hidden. The order of the list matters, as the result is compared in sequence.
        Assert.Equal(shown, parts.Where(p => popup.Owner.Child(p)!.ActiveSelf));
        Assert.Equal(caption, popup.ButtonText!.Text);
        var expectedText = type switch
        {
            InGamePopUpType.FreeSpinTrigger or InGamePopUpType.FreeSpinReTrigger => popup.trigger!.Text,
            InGamePopUpType.Tally => popup.tally!.Text,
            InGamePopUpType.BonusFreeSpins => popup.winAmountText!.Text,
            _ => "$4.00",
        };
        Assert.Equal("$4.00", expectedText);
        if (type == InGamePopUpType.PickaFeatureFreeSpins)
        {
            Assert.Equal(("12 FREESPINS", "X3 MULTIPLIER"), (popup.PickaFeatureFreeSpinsText!.Text, popup.PickaFeatureMultiplierText!.Text));
        }

        // Drops the FreeSpinsPopup report, so that what is read below comes from the OK tap.
        Outbound.Clear();
        Tap(popup.okButton!.Owner.GetPath());
        Assert.True(popup.Owner.IsDestroyed);
        // A step can leave its trace in three places: a call recorded by the screen, a reloadGame
        // message to the host, or the destroyed feature object. Joining them and expecting exactly
        // one entry also catches a popup that takes a second step.
        var happened = Screen.Calls.Concat(Sent.Where(static t => t.Contains("reloadGame", StringComparison.Ordinal)).Select(static _ => "reloadGame"))
            .Concat(feature.IsDestroyed ? ["DestroyPickaFeature"] : []);
        Assert.Equal([step], happened);
    }

    [Fact]
    public void An_alert_closed_with_nobody_waiting_only_closes_and_a_waiting_screen_hears_ok()
    {
        // No handler is subscribed in this half, so OK has to cope with an empty Action and just
        // close the alert.
        Screen.SetAlert("Info", "Nothing to see.");
        var alert = SceneObject.Find(CanvasPath + "/AlertPanel")!;
        Assert.Equal(("Info", "Nothing to see."), (alert.Child("Title")!.GetComponent<Label>()!.Text, alert.Child("Description")!.GetComponent<Label>()!.Text));
        Tap(alert.Child("Ok")!.GetPath());
        Assert.True(alert.IsDestroyed);
        Assert.Empty(Sent);

        // Starts as null so that the final check fails both when the handler is not called and
        // when it is called with false.
        bool? heard = null;
        AlertUIHandler.Action += ok => heard = ok;
        Screen.SetAlert("Info", "Again.");
        Tap(CanvasPath + "/AlertPanel/Ok");
        Assert.True(heard);
    }

    [Fact]
    public void A_refused_spin_shows_the_deposit_popup_whose_buttons_hide_it_and_deposit_asks_the_host()
    {
        var popup = SettingsUIManager.Instance!.depositPopUp!;
        Assert.False(popup.ActiveSelf);
        // One less than the bet of 100, the largest balance that is still refused.
        Globals.balanceAmount = 99;
        Tap(SpinPath);
        Assert.True(popup.ActiveInHierarchy);
        // The last sibling among the canvas children, so the popup is drawn over the rest of the
        // screen.
        Assert.Equal(Screen.mainCanvas!.Children.Count - 1, popup.SiblingIndex);
        Assert.Equal("Your balance is too low for this bet. Would you like to make a deposit?", popup.Child("Panel/Message")!.GetComponent<Label>()!.Text);
        Tap(popup.Child("Panel/CancelButton")!.GetPath());
        Assert.False(popup.ActiveSelf);
        Assert.Empty(Sent);

        // The popup is hidden and not destroyed, so a second refused spin shows the same object
        // again and its other button can be tried.
        Tap(SpinPath);
        Tap(popup.Child("Panel/DepositButton")!.GetPath());
        Assert.False(popup.ActiveSelf);
        Assert.Equal([OpenDeposit], Sent);
        // Neither refusal took the bet, and asking for a deposit does not change the balance by
        // itself.
        Assert.Equal(99, Globals.balanceAmount);
    }

    [Fact]
    public void A_pressed_button_eases_smaller_snaps_back_on_release_and_eases_back_when_left()
    {
        // A button whose press starts nothing that would turn it off.
        var spin = Screen.volumeButton!;
        var feedback = spin.Owner.GetComponent<OnTapButtonAnimation>()!;
        var t = spin.Owner.Transform;
        Host.Step();
        var centre = CentreOf(spin.Owner);
        var pointer = EventSystem.Current;

        // A button that is not interactable must ignore the press: after a full second the scale
        // is still 1 and isPressed is false.
        spin.Interactable = false;
        pointer.PointerDown(centre);
        Advance(1);
        Assert.Equal((Vector3.One, false), (t.LocalScale, feedback.isPressed));
        pointer.PointerUp(centre);
        Host.Step();

        spin.Interactable = true;
        pointer.PointerDown(centre);
        Host.Step();
        // After one frame the scale has already left 1 but need not have reached 0.9. The full
        // second below lets it settle there.
        Assert.InRange(t.LocalScale.X, 0.9f, 0.97f);
        Advance(1);
        Assert.Equal(0.9f, t.LocalScale.X, 2);

        // Released inside: the rest scale in the same frame.
        pointer.PointerUp(centre);
        Host.Step();
        // Compared without tolerance after a single frame, which an easing return would not meet.
        Assert.Equal(Vector3.One, t.LocalScale);

        // Dragged off while pressed: it eases back.
        pointer.PointerDown(centre);
        Advance(1);
        // Moves the held pointer off the button without releasing it, which has to end the pressed
        // state.
        pointer.PointerMove(new Vector2(1, 1));
        Host.Step();
        Assert.False(feedback.isPressed);
        // One frame after leaving, the scale is on its way up but short of 1. This is what tells
        // the easing return from the snap on release.
        Assert.InRange(t.LocalScale.X, 0.95f, 0.999f);
        Advance(1);
        Assert.Equal(1f, t.LocalScale.X, 2);
        // Ends the press that is still held, so the pointer is not left down when the test
        // finishes.
        pointer.PointerUp(new Vector2(1, 1));
        Host.Step();
    }

    /// <summary>The base screen, recording the popup steps it is handed.</summary>
    public sealed class RecordingScreen : SlotGameUI
    {
        /// <summary>
        /// Steps in the order they were called, with the argument appended where there is one.
        /// </summary>
        public List<string> Calls = [];

        /// <summary>
        /// Does not call the base method, so the real step does not run and the popup test sees
        /// only the record. The steps that are not overridden, reloading the game and destroying
        /// the feature, run for real and are detected by their effects.
        /// </summary>
        public override void OkClick(bool freeSpinMode) => Calls.Add("OkClick " + freeSpinMode);

        public override void OkClickOnReTrigger() => Calls.Add("OkClickOnReTrigger");

        public override void InstantiatePickaFeature() => Calls.Add("InstantiatePickaFeature");
    }
}
