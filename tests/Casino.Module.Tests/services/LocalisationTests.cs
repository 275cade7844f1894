/*
 * Checks how LanguageSelectManager picks a language, loads its sheet into a key table and passes
 * the change on to labels and OnLanguageChange subscribers. Changes come either straight from
 * ChangeLanguage, whose second argument decides whether they are announced, or as a host message
 * through Manager.messageFromNative. The order under test is locale, table, labels, then
 * subscribers. The ServicesFixture base supplies the running managers and the captured log, and
 * the tests start with English in force.
 */
using Casino.Engine;
using Casino.Engine.UI;
using Casino.Utilities;
using static Casino.Utilities.LanguageSelectManager;

namespace Casino.Module.Tests.services;

public sealed class LocalisationTests : ServicesFixture
{
    private int _notifications;

    public LocalisationTests()
    {
        // Subscribed before a test body adds its own handlers, so this counter stands first among
        // the handlers of this class. The throwing-subscriber test depends on that.
        LanguageSelectManager.OnLanguageChange += () => _notifications++;
    }

    private static LanguageSelectManager Languages => LanguageSelectManager.Instance!;

    /// <summary>
    /// Starting from FR without an announcement makes a refused code visible: the language stays FR
    /// and the balance reads "Solde". Matching is stricter than Enum.TryParse, which would accept
    /// "4" and " DE". A refused code still announces, hence one notification in each case.
    /// </summary>
    [Theory]
    [InlineData("DE", DefaultLanguage.DE, "Guthaben")]
    [InlineData("ES419", DefaultLanguage.ES419, "Saldo")]
    [InlineData("TR", DefaultLanguage.TR, "Bakiye")]
    [InlineData("de", DefaultLanguage.FR, "Solde")]
    [InlineData("ES-419", DefaultLanguage.FR, "Solde")]
    [InlineData(" DE", DefaultLanguage.FR, "Solde")]
    [InlineData("4", DefaultLanguage.FR, "Solde")]
    [InlineData("", DefaultLanguage.FR, "Solde")]
    [InlineData(null, DefaultLanguage.FR, "Solde")]
    public void Only_an_exact_code_selects_a_language_and_the_change_goes_on_either_way(string? code, DefaultLanguage expected, string balance)
    {
        Languages.ChangeLanguage("FR", false);

        Languages.ChangeLanguage(code, true);

        Assert.Equal(expected, Languages.selectedLanguage);
        Assert.Equal(balance, Languages.GetJsonFileText("balance_text"));
        Assert.Equal(1, _notifications);
    }

    /// <summary>
    /// The codes have to equal the DefaultLanguage names, with one sheet per enum value. The
    /// English sheet is the yardstick: its TextCount is taken, the tested sheet is loaded again,
    /// and the counts must agree, so a sheet with too few or too many keys fails.
    /// </summary>
    [Theory]
    [MemberData(nameof(LanguageSheetTests.AllCodes), MemberType = typeof(LanguageSheetTests))]
    public void Every_sheet_in_the_resources_loads_into_a_full_table(string code)
    {
        Languages.ChangeLanguage(code, false);

        Assert.Equal(code, Languages.selectedLanguage.ToString());
        Assert.Equal(Languages.LanguageSheet.Length, Enum.GetValues<DefaultLanguage>().Length);
        Languages.ChangeLanguage("EN", false);
        var english = Languages.TextCount;
        Languages.ChangeLanguage(code, false);
        Assert.Equal(english, Languages.TextCount);
        Assert.NotEqual(string.Empty, Languages.GetJsonFileText("insufficient_balance_for_bet_40382"));
    }

    [Fact]
    public void The_host_language_reaches_the_table_labels_and_subscribers_in_that_order()
    {
        var label = LabelWithKey("balance_text", "(balance)");
        var seen = string.Empty;
        // Reads the label at the moment the event is raised. Seeing "Guthaben" here proves that
        // labels are rewritten before subscribers run.
        LanguageSelectManager.OnLanguageChange += () => seen = label.Text;

        Manager.messageFromNative("""{"type":"localizationInfo","args":{"language":"DE"}}""");

        Assert.Equal("DE", GameManager.sLocale);
        Assert.Equal("Guthaben", label.Text);
        Assert.Equal("Guthaben", seen);
        Assert.Equal(1, _notifications);
        Assert.Equal("Guthaben", ExtensionMethods.GetLocalizedValue("balance_text"));
    }

    /// <summary>
    /// The host's code is stored in sLocale exactly as sent, even "en" or an empty one, but none of
    /// the three moves the selection away from EN.
    /// </summary>
    [Theory]
    [InlineData("EN")]
    [InlineData("en")]
    [InlineData("")]
    public void The_host_naming_the_language_in_force_changes_nothing_and_a_real_change_relabels_once(string code)
    {
        var label = LabelWithKey("balance_text", "(balance)");
        // Serves as a marker: a refresh would put "Balance" back, so its survival shows that the
        // label was not touched.
        label.Text = "set by the screen";

        Manager.messageFromNative("{\"type\":\"localizationInfo\",\"args\":{\"language\":\"" + code + "\"}}");

        Assert.Equal(code, GameManager.sLocale);
        Assert.Equal(DefaultLanguage.EN, Languages.selectedLanguage);
        Assert.Equal("set by the screen", label.Text);
        Assert.Equal(0, _notifications);

        Manager.messageFromNative("""{"type":"localizationInfo","args":{"language":"DE"}}""");
        // Repeating DE is a change to the language in force, so the notification count stays at 1.
        Manager.messageFromNative("""{"type":"localizationInfo","args":{"language":"DE"}}""");
        Assert.Equal("Guthaben", label.Text);
        Assert.Equal(1, _notifications);
    }

    [Fact]
    public void The_first_load_when_the_manager_is_made_raises_nothing_and_refreshes_no_label()
    {
        var label = LabelWithKey("balance_text", "(balance)");
        label.Text = "kept";

        // Has to be set before the component is added, since the new manager takes its first
        // language from here.
        GameManager.sLocale = "IT";
        var another = new SceneObject("Another").AddComponent<LanguageSelectManager>();

        Assert.Equal(DefaultLanguage.IT, another.selectedLanguage);
        Assert.Equal("Saldo", another.GetJsonFileText("balance_text"));
        Assert.Equal(0, _notifications);
        Assert.Equal("kept", label.Text);
    }

    /// <summary>
    /// Keys are case-sensitive, so "Balance_text" misses. GetJsonFileText answers a miss with empty
    /// text and UpdateText with the caller's fallback; neither logs a warning.
    /// </summary>
    [Fact]
    public void A_missing_key_gives_empty_text_or_the_fallback_and_a_label_keeps_its_text_after_the_prefix()
    {
        Assert.Equal(string.Empty, Languages.GetJsonFileText("no_such_key"));
        Assert.Equal(string.Empty, Languages.GetJsonFileText("Balance_text"));
        Assert.Equal("fallback", Languages.UpdateText("no_such_key", "fallback"));

        var label = LabelWithKey("no_such_key", "as set");
        label.Owner.GetComponent<LocalizationIdentifier>()!.extraText = "» ";
        Languages.ChangeLanguage("DE", true);

        Assert.Equal("» as set", label.Text);

        // Further refreshes fall back to the label's own text, not to the prefixed one.
        Languages.ChangeLanguage("FR", true);
        // Hiding and showing the label forces one more refresh. If the fallback were the text on
        // display, the prefix would pile up as "» » as set".
        label.Owner.SetActive(false);
        label.Owner.SetActive(true);
        Assert.Equal("» as set", label.Text);
        Assert.DoesNotContain(LogLines, l => l.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// An inactive label is passed over when the change is announced and catches up on activation,
    /// so it shows the old language until then.
    /// </summary>
    [Fact]
    public void A_label_hidden_during_a_change_shows_the_new_language_when_it_is_shown_again()
    {
        var label = LabelWithKey("balance_text", "(balance)");
        Assert.Equal("Balance", label.Text);
        label.Owner.SetActive(false);

        Languages.ChangeLanguage("PL", true);
        Assert.Equal("Balance", label.Text);

        label.Owner.SetActive(true);
        Assert.Equal("Saldo", label.Text);
    }

    /// <summary>
    /// The sheet is a JSON array. The selection has already moved to HU and the table is empty when
    /// the change stops, so the label keeps "Balance", no subscriber is told, and a single error
    /// names the sheet.
    /// </summary>
    [Fact]
    public void A_sheet_that_is_not_a_json_object_empties_the_table_and_ends_the_change()
    {
        var label = LabelWithKey("balance_text", "(balance)");
        // Sheets are indexed by the enum's numeric value, so the order of LanguageSheet has to
        // follow DefaultLanguage.
        Languages.LanguageSheet[(int)DefaultLanguage.HU] = new TextAsset("HU", "[\"not\", \"an object\"]", []);

        Languages.ChangeLanguage("HU", true);

        Assert.Equal(DefaultLanguage.HU, Languages.selectedLanguage);
        Assert.Equal(0, Languages.TextCount);
        Assert.Equal(0, _notifications);
        Assert.Equal("Balance", label.Text);
        Assert.Contains("HU", Assert.Single(Errors).Text);
    }

    /// <summary>
    /// Non-string values are turned into .NET text, so JSON true reads back as "True" with a
    /// capital, and 1.5 keeps its decimal point.
    /// </summary>
    [Fact]
    public void A_sheet_without_a_key_leaves_that_key_empty_and_other_values_in_text_form()
    {
        Languages.LanguageSheet[(int)DefaultLanguage.SK] = new TextAsset("SK", """{"bet_text":"Stávka","count":3,"ratio":1.5,"flag":true}""", []);

        Languages.ChangeLanguage("SK", false);

        Assert.Equal(string.Empty, Languages.GetJsonFileText("balance_text"));
        Assert.Equal("given", Languages.UpdateText("balance_text", "given"));
        Assert.Equal(("Stávka", "3", "1.5", "True"), (Languages.GetJsonFileText("bet_text"), Languages.GetJsonFileText("count"), Languages.GetJsonFileText("ratio"), Languages.GetJsonFileText("flag")));
    }

    /// <summary>
    /// The thrower sits between two counting handlers. A plain event call would stop at the
    /// exception; here both neighbours reach 1 and the exception is logged as one error.
    /// </summary>
    [Fact]
    public void A_subscriber_that_throws_is_logged_and_the_others_still_run()
    {
        LanguageSelectManager.OnLanguageChange += () => throw new InvalidOperationException("boom");
        var after = 0;
        LanguageSelectManager.OnLanguageChange += () => after++;

        Languages.ChangeLanguage("NL", true);

        Assert.Equal((1, 1), (_notifications, after));
        Assert.Contains("boom", Assert.Single(Errors).Text);
    }

    /// <summary>
    /// The text is set before the identifier is added, and the assertion confirms that an
    /// identifier without a key leaves it alone. UpdateText then applies the key: "balance_text"
    /// turns "(balance)" into "Balance", while an unknown key keeps the given text.
    /// </summary>
    private static Label LabelWithKey(string key, string text)
    {
        var obj = new SceneObject("Label " + key);
        var label = obj.AddComponent<Label>();
        label.Text = text;
        var identifier = obj.AddComponent<LocalizationIdentifier>();
        Assert.Equal(text, label.Text);
        identifier.keyId = key;
        identifier.UpdateText();
        return label;
    }
}
