/*
 * Checks two pieces of table UI against small scene objects built by hand: card faces, shown at
 * once or through a timed flip, and an alert that is bound to child paths and then shown with one
 * set of buttons. The card tests build a card with a hidden face child, ask for an index and look
 * at the sprite on that child. The alert tests bind a hierarchy, show messages and press buttons,
 * counting both the actions run and the close events. Timed work moves only when a test calls
 * Advance, and the harness's error list tells a logged refusal from a quiet one.
 */
using Casino.Engine;
using Casino.Engine.Rendering;
using Casino.Engine.UI;
using Casino.Games.Shared;
using Casino.Module.Tests.Harness;

namespace Casino.Module.Tests.games.shared;

public sealed class CardAndAlertTests : ModuleHarness
{
    /// <summary>
    /// Position i holds the face for card index i, so a test can compare by reference with
    /// Sheet[index]; 52 entries cover four suits of 13 ranks.
    /// </summary>
    private static readonly Sprite[] Sheet = [.. Enumerable.Range(0, 52).Select(i => Sprite.Create(Texture.White, name: "face" + i))];

    public CardAndAlertTests()
        : base(loadStartScene: false)
    {
    }

    private static (SceneObject Card, Image Face) MakeCard()
    {
        var card = new SceneObject("Card");
        var face = new SceneObject(CardFaces.FaceChild, card);
        // The face starts inactive so that the later ActiveSelf checks prove ShowFace switched it
        // on.
        face.SetActive(false);
        return (card, face.AddComponent<Image>());
    }

    /// <summary>
    /// The index splits as suit times 13 plus rank, both from zero: 51 is 3 * 13 + 12, and 13 is
    /// the first card of the second suit.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(12, 12, 0)]
    [InlineData(13, 0, 1)]
    [InlineData(51, 12, 3)]
    public void A_card_index_gives_its_rank_suit_and_face(int index, int rank, int suit)
    {
        var faces = new CardFaces(Sheet);
        var (card, face) = MakeCard();
        Assert.Equal((rank, suit), (CardFaces.Rank(index), CardFaces.Suit(index)));
        Assert.True(faces.ShowFace(card, index));
        Assert.Same(Sheet[index], face.Sprite);
        Assert.True(face.Owner.ActiveSelf);
    }

    [Fact]
    public void A_face_down_card_shows_its_own_image_and_an_unknown_index_is_logged()
    {
        var faces = new CardFaces(Sheet);
        var (card, face) = MakeCard();
        // Face down returns false like a failure, but it logs nothing and still activates the
        // child, leaving its sprite unset.
        Assert.False(faces.ShowFace(card, CardFaces.FaceDown));
        Assert.Null(face.Sprite);
        Assert.True(face.Owner.ActiveSelf);
        Assert.Empty(Errors);

        Assert.False(faces.ShowFace(card, 52));
        // The index is valid here; the call fails because the object has no face child, and that
        // is logged as well.
        Assert.False(faces.ShowFace(new SceneObject("NoFace"), 3));
        Assert.Equal(2, Errors.Count());

        // A sheet of 50 sprites is reported by the constructor itself, before any card is shown.
        _ = new CardFaces(Sheet[..50]);
        Assert.Equal(3, Errors.Count());
    }

    [Fact]
    public void A_flip_turns_edge_on_takes_the_face_and_turns_back()
    {
        var faces = new CardFaces(Sheet);
        var (card, face) = MakeCard();
        var turned = 0;
        faces.Flip(card, 7, 0.1f, () => turned++);

        // The face must not change before the card is edge on: it is still unset after 0.05 s,
        // taken by 0.15 s with the callback run once, and the card lies flat again by 0.35 s.
        Advance(0.05);
        Assert.Null(face.Sprite);
        Advance(0.1);
        Assert.Same(Sheet[7], face.Sprite);
        Assert.Equal(1, turned);
        Advance(0.2);
        Assert.Equal(0f, card.Transform.LocalEulerAngles.Y, 0.01f);

        // A card taken off the table mid-flip ends the flip quietly.
        var (gone, goneFace) = MakeCard();
        faces.Flip(gone, 9);
        SceneObject.Destroy(gone);
        Advance(0.3);
        Assert.Null(goneFace.Sprite);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The paths are relative to the alert's root and must match the names MakeAlert gives its
    /// children, including the spelling of Discription.
    /// </summary>
    private static readonly AlertPaths Paths = new(
        "Panel/Discription",
        "Panel/Buttons/YesButton",
        "Panel/Buttons/NoButton",
        "Panel/OkButton",
        "Panel/ButtonsOutOfFund/Deposit",
        "Panel/ButtonsOutOfFund/NoDeposit");

    /// <summary>
    /// Passing false leaves out just the Deposit button, which gives a binding with one missing
    /// part.
    /// </summary>
    private static SceneObject MakeAlert(bool withDeposit = true)
    {
        var root = new SceneObject("Alert");
        var panel = new SceneObject("Panel", root);
        new SceneObject("Discription", panel).AddComponent<Label>();
        var buttons = new SceneObject("Buttons", panel);
        new SceneObject("YesButton", buttons).AddComponent<Button>();
        new SceneObject("NoButton", buttons).AddComponent<Button>();
        new SceneObject("OkButton", panel).AddComponent<Button>();
        var funds = new SceneObject("ButtonsOutOfFund", panel);
        new SceneObject("NoDeposit", funds).AddComponent<Button>();
        if (withDeposit)
        {
            new SceneObject("Deposit", funds).AddComponent<Button>();
        }

        // The root is hidden last, so an alert counts as shown only after Show has activated it.
        root.SetActive(false);
        return root;
    }

    [Fact]
    public void An_alert_shows_one_set_of_buttons_and_each_runs_its_action_once_then_closes()
    {
        var alert = AlertBinder.Bind(MakeAlert(), Paths);
        var calls = new List<string>();
        var closed = 0;
        alert.Closed += () => closed++;

        alert.Show("Are you Sure you want to HIT ?", AlertButtons.YesNo, () => calls.Add("yes"), () => calls.Add("no"));
        Assert.True(alert.IsShown);
        Assert.Equal("Are you Sure you want to HIT ?", alert.Message!.Text);
        Assert.Equal([true, true, false, false, false], Shown(alert));

        // Showing again while the alert is open replaces the buttons and actions without raising
        // Closed; the count is still 1 after the deposit press below.
        alert.Show("You do not have enough funds for placing this bet.", AlertButtons.Deposit, () => calls.Add("deposit"));
        Assert.Equal([false, false, false, true, true], Shown(alert));

        // The earlier alert's Yes no longer runs its action.
        alert.Yes!.Press();
        alert.Deposit!.Press();
        Assert.Equal(["deposit"], calls);
        Assert.False(alert.IsShown);
        Assert.Equal(1, closed);

        alert.Show("You have an unfinished game to finish.", AlertButtons.Ok, () => calls.Add("ok"));
        // This button is not in the Ok set, so pressing it neither closes the alert nor uses up
        // the Ok action that follows.
        alert.NoDeposit!.Press();
        alert.Ok!.Press();
        Assert.Equal(["deposit", "ok"], calls);
        Assert.Equal(2, closed);
    }

    [Fact]
    public void A_missing_part_is_logged_when_bound_and_an_alert_without_its_buttons_says_so()
    {
        var alert = AlertBinder.Bind(MakeAlert(withDeposit: false), Paths);
        Assert.Null(alert.Deposit);
        Assert.Single(Errors);

        // The set still has NoDeposit, so the alert opens, and the missing Deposit button is not
        // logged a second time.
        alert.Show("Funds", AlertButtons.Deposit);
        Assert.True(alert.IsShown);
        Assert.Single(Errors);

        var none = AlertBinder.Bind(null, Paths);
        // With no root at all, nothing can be shown; binding and showing add two errors between
        // them.
        none.Show("text", AlertButtons.Ok);
        Assert.False(none.IsShown);
        Assert.Equal(3, Errors.Count());
    }

    /// <summary>
    /// The order is Yes, No, Ok, Deposit, NoDeposit, and expected arrays must follow it. All five
    /// buttons must be bound, since a null one would throw here.
    /// </summary>
    private static bool[] Shown(AlertBinder alert) =>
        [.. new[] { alert.Yes, alert.No, alert.Ok, alert.Deposit, alert.NoDeposit }.Select(b => b!.Owner.ActiveSelf)];
}
