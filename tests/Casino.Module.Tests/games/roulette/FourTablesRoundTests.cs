/*
 * Plays roulette rounds from the tap on a bet to the shown result, on the four table identifiers.
 * The first theory spins twice against a relayed server with a fixed seed and checks the request,
 * the ball's pocket, the balance and the pictures after each result. The second answers the spin
 * request itself, so that a chosen number comes up. Both must close the feature pop-up before
 * betting, and both advance time until an outgoing message marks the result.
 */
using System.Globalization;
using Casino.Roulette;
using Casino.Utilities;

namespace Casino.Module.Tests.games.roulette;

/// <summary>
/// Each of the four table identifiers against the real stand-in server: a round and the next,
/// the ball in the drawn pocket and the balance the wallet's; the Emberline table shows each
/// result in its skin's pictures.
/// </summary>
public sealed class FourTablesRoundTests : RouletteTableFixture
{
    /// <summary>
    /// Scene path of the number grid; a bet spot's name is appended to form the tap target.
    /// </summary>
    private const string Grid = "Canvas/RouletteTablePanel/RouletteTable/NumbersGridPanel/";

    [Theory]
    [InlineData(Constants.AMERICAN_ROULETTE, 3)]
    [InlineData(Constants.AMERICAN_ROULETTE_PA, 4)]
    [InlineData(Constants.EUROPEAN_ROULETTE, 5)]
    [InlineData(Constants.EMBERLINE_EUROPEAN_ROULETTE, 6)]
    public void A_round_and_the_next_play_against_the_stand_in_server_with_the_money_right(string identifier, long seed)
    {
        OpenWithRelay(identifier, seed);
        Advance(0.2);
        Tap(PathOf("Canvas/FeaturePopUp/Box/OkButton"));
        var screen = Manager.uiManager!;
        var skin = Manager.emberlineRoulette?.GetComponent<EmberlineRouletteUIManager>();
        var emberline = identifier == Constants.EMBERLINE_EUROPEAN_ROULETTE;
        // The adjacent-bet objects are active on AMERICAN_ROULETTE alone, not on its PA variant.
        Assert.All(screen.AdjacentBetObject, o => Assert.Equal(identifier == Constants.AMERICAN_ROULETTE, o.ActiveSelf));

        for (var round = 0; round < 2; round++)
        {
            // The second round bets on a different spot, so its request cannot be confused with a
            // repeat of the first.
            var spot = round == 0 ? "17" : "49";
            Tap(PathOf(Grid + spot));
            // Counted before the spin, so the wait below ends on a new gameIdle message and not on
            // one left from the previous round.
            var idles = SentOfType("gameIdle").Count();
            Tap(PathOf("Canvas/LandControlPanel/SpinButton"));
            AdvanceUntil(() => SentOfType("gameIdle").Count() > idles, 20, "the result of round " + round);

            Assert.Equal("{\"type\":\"message\",\"args\":{\"messageType\":\"RouletteNewGameRequest\",\"data\":{\"betDetails\":{\"" + spot + "\":\"100\"}}}}", SpinRequests.Last());
            var drawn = screen._winResponse!.data!.spinResult;
            // A drawn 38 or -1 is looked up under BETID_555; any other number is its own pocket
            // name, so 17 looks for the child "17".
            var pocket = drawn is 38 or -1 ? RouletteManager.BETID_555 : drawn;
            var wheel = screen.wheel2DManager!;
            Assert.Same(wheel.positionsRect!.FindChild(pocket.ToString(CultureInfo.InvariantCulture)), wheel.BallImage!.Owner.Parent);
            // The wallet keeps its balance across both rounds, so a wrong stake or win in the
            // first would still show in the second.
            Assert.Equal(screen.currencySymbol + RouletteMoney.Text(Relay!.Wallet.Balance), screen.balanceText!.Text);

            // The Emberline table's result in its own pictures, the others' in theirs.
            var background = screen.numberBG!.Sprite!.Name;
            var picture = screen.wheelSideImage!.Sprite!.Name;
            Assert.Equal(emberline, background.StartsWith("em_", StringComparison.Ordinal));
            Assert.Equal(emberline, picture.StartsWith("em_", StringComparison.Ordinal));
            // The plain European table has a skin object as well, though inactive, so a non-null
            // skin alone does not mean Emberline pictures.
            if (skin is not null && emberline)
            {
                Assert.Contains(screen.wheelSideImage.Sprite, skin.ResultSprites);
            }

            // Counted the same way as gameIdle. The loop must not bet again until this round's own
            // SpinEnded has gone out.
            var overs = Outbound.Containing("\"SpinEnded\"").Count();
            AdvanceUntil(() => Outbound.Containing("\"SpinEnded\"").Count() > overs, 10, "the return of round " + round);
            Advance(3);
        }

        Assert.Equal(2, SpinRequests.Count());
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData("21", EmberlineSkinTemplate.RedNumberSprite, 1)]
    [InlineData("26", EmberlineSkinTemplate.BlackNumberSprite, 5)]
    [InlineData("0", EmberlineSkinTemplate.ZeroNumberSprite, 0)]
    public void An_emberline_result_shows_the_skins_background_and_picture_of_its_number(string number, string background, int position)
    {
        OpenTable(Constants.EMBERLINE_EUROPEAN_ROULETTE, Limits());
        Advance(0.2);
        Tap(PathOf("Canvas/FeaturePopUp/Box/OkButton"));
        // The answer is registered before the spin is tapped and arrives after 0.3 seconds. It
        // fixes the drawn number, so the bet on 17 has no influence on the result.
        AnswerRequest(Constants.RltNewGameRequest, 0.3, _ => Result(number, totalWin: 0));
        Tap(PathOf(Grid + "17"));
        Tap(PathOf("Canvas/LandControlPanel/SpinButton"));
        AdvanceUntil(() => SentOfType("gameIdle").Any(), 15, "the result");

        var screen = Manager.uiManager!;
        Assert.Equal(background, screen.numberBG!.Sprite!.Name);
        Assert.Equal(EmberlineSkinTemplate.ResultName(position), screen.wheelSideImage!.Sprite!.Name);
    }
}
