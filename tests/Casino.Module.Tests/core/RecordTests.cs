/*
 * Checks the data records and small helpers that the module's messages rely on: mapping JSON to
 * typed fields and back, formatting amounts, cutting strings, and the enum names used as state
 * texts. Most cases are plain input and output pairs. The localisation and constants tests change
 * static state and call Runtime.Reset to return it to its defaults.
 */
using Casino.Engine;
using Casino.Utilities;

namespace Casino.Module.Tests.core;

public sealed class RecordTests
{
    /// <summary>
    /// The number counts the smallest units and is divided by ten to the power of digits: 123456
    /// with 2 gives 1,234.56, and 5 with -2 gives 500.00. The output keeps two decimals whatever
    /// the digits, so 12345 with 3 is 12.345 and shows as 12.35. A minus sign comes after the
    /// symbol.
    /// </summary>
    [Theory]
    [InlineData(123456, 2, true, "€1,234.56")]
    [InlineData(5, 2, true, "€0.05")]
    [InlineData(-150, 2, true, "€-1.50")]
    [InlineData(1234, 0, true, "€1,234.00")]
    [InlineData(123456789, 2, false, "1,234,567.89")]
    [InlineData(12345, 3, true, "€12.35")]
    [InlineData(5, -2, true, "€500.00")]
    public void GetCurrency_formats_in_en_US_with_two_decimals(long number, int digits, bool appendSymbol, string expected)
    {
        var currency = new GameCurrencyDetails { symbol = "€", defaultFractionDigits = digits };
        Assert.Equal(expected, currency.GetCurrency(number, appendSymbol));
    }

    [Fact]
    public void Start_data_maps_by_field_name_with_its_defaults()
    {
        var info = JsonRecord.FromJson<GameInfo>(
            """{"type":"loadGame","args":{"defaultBetIndex":2,"positionalParamters":[100,500],"gameCurrencyDetails":{"code":"EUR","defaultFractionDigits":2,"symbol":"€"},"accountBalance":123456789012,"hasUnfinishedGame":true,"extendedAttributes":{"ISPLAYFORFUNENABLED":true,"MAX_BUY_IN_AMOUNT":"77"},"minBetAmount":"10"}}""");
        var args = info.args!;
        // "minBetAmount" arrives as the text "10" and is not converted, so the int stays 0. Absent
        // fields keep the defaults of the record, such as "default" for the brand and true for the
        // jackpot flag.
        Assert.Equal((2, 0, "default", "default", 123456789012L, true, true), (args.defaultBetIndex, args.minBetAmount, args.state_name, args.brandID, args.accountBalance, args.hasUnfinishedGame, args.hasSlotJackpotFeature));
        Assert.Equal([100, 500], args.positionalParamters);
        Assert.Equal("€1,234,567,890.12", args.gameCurrencyDetails!.GetCurrency(args.accountBalance, true));
        Assert.Equal((true, "77"), (args.extendedAttributes!.ISPLAYFORFUNENABLED, args.extendedAttributes.MAX_BUY_IN_AMOUNT));
    }

    [Fact]
    public void Records_write_back_in_declaration_order()
    {
        Assert.Equal(
            """{"type":"gameAvailable","args":{"gameName":null,"cloudFrontBaseUrl":null,"brandID":null}}""",
            JsonRecord.ToJson(new GameAvailableInfo()));
        // Fields absent from the input are still written, with 0 for the numbers, and the order
        // follows the record rather than the JSON it was read from.
        Assert.Equal("""{"action":0,"number":3,"numberSubType":0,"numberType":0}""", JsonRecord.ToJson(JsonRecord.FromJson<NumberType>("""{"number":3}""")));
        Assert.Equal(9L, JsonRecord.FromJson<SetBet>("""{"balance":9}""").balance);
    }

    [Fact]
    public void AddAction_appends_in_order_even_to_an_emptied_record()
    {
        // The explicit null wipes out the data object, so AddAction has to create it and its list
        // before it can append.
        var record = JsonRecord.FromJson<ErrorResponseInfo>("""{"args":{"data":null}}""");
        record.AddAction("Close", 1);
        record.AddAction("Reload", 3);
        Assert.Equal([("Close", 1), ("Reload", 3)], record.args!.data!.actions!.Select(a => (a.buttonName!, a.buttonActionID)));
    }

    /// <summary>
    /// Amounts are hundredths, written without thousands separators: 123456789 becomes 1234567.89.
    /// A placeholder without a matching amount stays as it is, a repeated one is filled in both
    /// places, and {amount_3} is left alone even when a third amount exists.
    /// </summary>
    [Theory]
    [InlineData("Win {amount_1} of {amount_2}", new[] { 150 }, "$", "Win $1.50 of {amount_2}")]
    [InlineData("Win {amount_1} of {amount_2}, {amount_1}", new[] { 150, 5, 7 }, "€", "Win €1.50 of €0.05, €1.50")]
    [InlineData("No amounts {amount_1}", new int[0], "$", "No amounts {amount_1}")]
    [InlineData("{amount_3}", new[] { 1, 2, 3 }, "$", "{amount_3}")]
    [InlineData("Balance {amount_1}", new[] { 123_456_789 }, "Ft ", "Balance Ft 1234567.89")]
    [InlineData("Loss {amount_1}", new[] { -2_147_483_647 }, "$", "Loss $-21474836.47")]
    public void StringUpdator_fills_the_first_two_placeholders(string text, int[] amounts, string symbol, string expected) =>
        Assert.Equal(expected, ExtensionMethods.StringUpdator(text, [.. amounts], symbol));

    /// <summary>
    /// The cut is made at the last separator, so "a=b=c" gives "c". A separator in first position
    /// is treated like a missing one and returns the whole text, while blank input gives an empty
    /// text.
    /// </summary>
    [Theory]
    [InlineData("a=b=c", '=', "c")]
    [InlineData("=abc", '=', "=abc")]
    [InlineData("abc", '=', "abc")]
    [InlineData("  ", '=', "")]
    [InlineData("abc=", '=', "")]
    public void GetStringAfterChar_cases(string value, char separator, string expected) =>
        Assert.Equal(expected, value.GetStringAfterChar(separator));

    /// <summary>
    /// Takes what stands before the first match. Unlike GetStringAfterChar, a missing match, or one
    /// at the very start, gives an empty text instead of the input, so callers cannot use the
    /// result as a fallback name.
    /// </summary>
    [Theory]
    [InlineData("bundle.v2.zip", ".", "bundle")]
    [InlineData(".hidden", ".", "")]
    [InlineData("nodot", ".", "")]
    [InlineData(" ", ".", "")]
    [InlineData("kotr_premiumbj_123", "_123", "kotr_premiumbj")]
    public void GetUntilDot_cases(string text, string stopAt, string expected) => Assert.Equal(expected, text.GetUntilDot(stopAt));

    [Fact]
    public void Small_text_date_and_scene_helpers()
    {
        Assert.Equal("kotr_premiumbj", "kotr/premiumbj".StringCharUpdator('/', '_'));
        Assert.Equal(DateTimeOffset.UnixEpoch.LocalDateTime, ExtensionMethods.GetLocalDateTime(0));
        // The value is far beyond what a date can hold. The helper must still return a local time
        // rather than throw, and which time it returns is left open.
        Assert.Equal(DateTimeKind.Local, ExtensionMethods.GetLocalDateTime(long.MaxValue).Kind);

        var host = new HeadlessHost();
        var hand = new SceneObject("Hand");
        _ = new SceneObject("Card1", hand);
        _ = new SceneObject("Card2", hand);
        Assert.Same(hand.Transform, hand.Transform.RemoveAllChild());
        // Children are counted only after a host step, so the test does not demand that they
        // vanish within the call itself.
        host.Step();
        Assert.Equal(0, hand.ChildCount);
    }

    [Fact]
    public void Localised_value_is_empty_without_a_localisation_and_filled_with_one()
    {
        // Starts without a text lookup installed, the state in which the helper must return an
        // empty text. The reset at the end removes the lookup added below, which would otherwise
        // leak into other tests.
        Runtime.Reset();
        Assert.Equal(string.Empty, ExtensionMethods.GetLocalizedValue("KEY"));
        ModuleServices.GetLocalizedText = key => key == "KEY" ? "Pay {amount_1}" : string.Empty;
        Assert.Equal("Pay $2.00", ExtensionMethods.GetLocalizedValue("KEY", [200], "$"));
        Runtime.Reset();
    }

    /// <summary>
    /// These names are sent to the host as state texts, so renaming a member changes the message
    /// itself. The lists also fix the order, which GetNames takes from the numeric values.
    /// </summary>
    [Fact]
    public void Game_state_names_travel_letter_for_letter()
    {
        Assert.Equal(["GameStart", "GameInProgress", "GameOver"], Enum.GetNames<SliderStates>());
        Assert.Equal(
            [
                "StakeLimitPage", "StakeSelected", "MainBet", "PerfectBet", "SideBet", "DealersBet", "Deal", "Surrender", "Split", "Hit",
                "Stand", "StandActionPopup", "DoubleBetAndDeal", "RebetAndDeal", "AlertPopup", "LimitPopup", "ClearedBets", "Rebet",
                "DoubleBet", "MenuPage", "SettingsPage", "Sound", "UndoBets", "HelpPage",
            ],
            Enum.GetNames<BlackJackGameStates>());
        Assert.Equal(
            [
                "SpinStart", "SpinEnded", "UndoBets", "ClearedBets", "BetSelected", "Betplaced", "WheelNavigate", "NeighborsNavigate",
                "Rebet", "RebetandSpin", "DoubleBet", "MaxBetLimitReachedPopup", "OutOfFundsPopup", "Sound", "MenuPage", "SettingsPage",
                "DragtoBetTapped", "TurboModeTapped", "HelpPage",
            ],
            Enum.GetNames<AmericanRouletteGameStates>());
        Assert.Equal(
            [
                "MenuPage", "GameStarted", "MaxBet", "GameRulePage", "PayoutsPage", "AutoSpinPage", "BetSettingsPage", "SoundEffects",
                "AmbientSound", "QuickSpin", "AutoSpin", "FreeSpinsPopup", "FreeSpinCompletedPopup", "FreeSpinMode", "ReSpinMode",
                "SpinStart", "Sound", "SettingsPage", "HelpPage",
            ],
            Enum.GetNames<SlotGameStates>());
    }

    [Fact]
    public void Overwritable_constants_return_to_their_defaults_on_reset()
    {
        // The field is static and can be overwritten by a game, so without the reset one game's
        // key would still apply in the next.
        Constants.TurboMode = "nyraeuroroulettepro_TurboMode";
        Runtime.Reset();
        Assert.Equal("TurboMode", Constants.TurboMode);
    }
}
