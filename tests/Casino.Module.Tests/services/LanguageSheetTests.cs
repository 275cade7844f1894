/*
 * Validates the JSON language sheets copied next to the test assembly. The English sheet is the
 * reference: its keys are matched against the fields of JsonLangString and the keys the games use,
 * and the other sheets are compared with it for keys, order, placeholders and untranslated texts.
 * ReadSheet loads a sheet as an ordered list of pairs, which the comparisons share, while the
 * encoding test works on the raw bytes.
 */
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Casino.Module.Tests.services;

/// <summary>
/// The language sheets are data that the live localisation reads as they stand: a sheet that does not
/// parse, lacks a key or loses a placeholder shows up only as a blank or half-filled label in one language.
/// </summary>
public partial class LanguageSheetTests
{
    // Enumeration order of the selectable languages; the sheet array is indexed by it.
    public static readonly string[] Codes =
    [
        "EN", "BG", "CS", "DA", "DE", "EL", "ES", "ES419", "FR", "HR", "HU",
        "IT", "NL", "PL", "PT", "PTBR", "RO", "RU", "SK", "SL", "SV", "TR",
    ];

    public static TheoryData<string> AllCodes => new(Codes);

    /// <summary>
    /// English comes first in Codes and is skipped, because comparing it with itself would prove
    /// nothing, and the copy check would fail on it.
    /// </summary>
    public static TheoryData<string> TranslatedCodes => new(Codes.Skip(1));

    private static readonly string SheetFolder = Path.Combine(AppContext.BaseDirectory, "Resources", "Localisation");

    // Filled in by code: amounts of server errors, bet limits of the rules pages, the slider popups' min and max.
    [GeneratedRegex(@"\{[A-Za-z0-9_]+\}|#\.#|###")]
    private static partial Regex PlaceholderPattern();

    [Fact]
    public void Folder_holds_exactly_one_sheet_per_language()
    {
        // The file system promises no order, so both sides are sorted before comparing. A missing
        // sheet and a surplus one both fail.
        var files = Directory.GetFiles(SheetFolder, "*.json")
            .Select(Path.GetFileNameWithoutExtension)
            .Order(StringComparer.Ordinal)
            .ToArray();

        Assert.Equal(Codes.Order(StringComparer.Ordinal), files);
    }

    [Fact]
    public void The_key_record_names_exactly_the_keys_of_the_english_sheet()
    {
        var fields = typeof(Casino.Utilities.JsonLangString).GetFields().Select(static f => f.Name).ToList();

        // The record has to declare its fields in ordinal order. The next check then compares them
        // with the sorted sheet keys, so the English sheet itself may keep any order.
        Assert.Equal(fields.Order(StringComparer.Ordinal), fields);
        Assert.Equal(ReadSheet("EN").Select(static p => p.Key).Order(StringComparer.Ordinal), fields);
    }

    [Theory]
    [MemberData(nameof(AllCodes))]
    public void Sheet_is_strict_utf8_without_bom_and_a_flat_object_of_texts(string code)
    {
        // The bytes are read raw because File.ReadAllText would silently drop a byte order mark.
        var bytes = File.ReadAllBytes(SheetPath(code));
        Assert.False(bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble), $"{code}: byte order mark");
        // The default decoder replaces invalid bytes with a substitute character, while this one
        // throws, so a wrongly encoded sheet fails here.
        var strict = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
        var text = strict.GetString(bytes);

        using var doc = JsonDocument.Parse(text);
        Assert.Equal(JsonValueKind.Object, doc.RootElement.ValueKind);
        // JsonDocument accepts repeated keys and enumerates each occurrence, so duplicates have to
        // be caught by hand.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var member in doc.RootElement.EnumerateObject())
        {
            Assert.True(seen.Add(member.Name), $"{code}: key {member.Name} appears twice");
            Assert.True(member.Value.ValueKind == JsonValueKind.String, $"{code}: {member.Name} is not a text");
            Assert.False(string.IsNullOrWhiteSpace(member.Value.GetString()), $"{code}: {member.Name} is empty");
        }
    }

    [Theory]
    [MemberData(nameof(TranslatedCodes))]
    public void Sheet_has_the_english_keys_in_the_same_order(string code)
    {
        var english = ReadSheet("EN").Select(p => p.Key).ToList();
        var sheet = ReadSheet(code).Select(p => p.Key).ToList();

        // The two differences come first because they name the missing or surplus keys. The last
        // comparison then fails only on order or repetition.
        Assert.Empty(english.Except(sheet, StringComparer.Ordinal));
        Assert.Empty(sheet.Except(english, StringComparer.Ordinal));
        Assert.Equal(english, sheet);
    }

    [Theory]
    [MemberData(nameof(TranslatedCodes))]
    public void Translation_keeps_every_placeholder_of_the_english_text(string code)
    {
        var sheet = ReadSheet(code).ToDictionary(p => p.Key, p => p.Value, StringComparer.Ordinal);
        // Broken texts are collected instead of asserted one by one, so a single failure lists
        // them all for the language.
        var broken = new List<string>();
        foreach (var (key, english) in ReadSheet("EN"))
        {
            // A key that is absent from the translation is passed over here, since the key
            // comparison already reports it.
            if (sheet.TryGetValue(key, out var text) && Placeholders(english) != Placeholders(text))
            {
                broken.Add($"{key}: [{Placeholders(english)}] became [{Placeholders(text)}]");
            }
        }

        Assert.Empty(broken);
    }

    [Theory]
    [MemberData(nameof(TranslatedCodes))]
    public void Translation_is_not_a_copy_of_the_english_sheet(string code)
    {
        var english = ReadSheet("EN").ToDictionary(p => p.Key, p => p.Value, StringComparer.Ordinal);
        var sheet = ReadSheet(code);
        // Only an exact match counts as unchanged, so a text that differs in case or spacing is
        // taken as translated.
        var unchanged = sheet.Count(p => english.TryGetValue(p.Key, out var en) && en == p.Value);

        // Names such as "21+3", "OK" or the French racetrack sections stay; almost nothing else does.
        Assert.True(unchanged * 10 < sheet.Count, $"{code}: {unchanged} of {sheet.Count} texts are still English");
    }

    /// <summary>
    /// The comparison is case-sensitive, so mixed spellings such as Content_min and content_max
    /// must stand in the sheet exactly as written here.
    /// </summary>
    [Theory]
    [InlineData("balance_text")]
    [InlineData("Content_min")]
    [InlineData("content_max")]
    [InlineData("somethingWentWrong")]
    [InlineData("deposit_error_message")]
    [InlineData("you_have_reached_max_bet_text")]
    [InlineData("for_text")]
    [InlineData("you_have_reached_maximum_allowed_bet_text")]
    [InlineData("place_lower_bet_text")]
    [InlineData("wheel_text")]
    [InlineData("neighbors_text")]
    [InlineData("back_text")]
    [InlineData("YOU_WON")]
    [InlineData("minandmax_betlimit_content")]
    [InlineData("popup_button_deposit")]
    [InlineData("sbj_popup_panel_ok_button")]
    [InlineData("popup_want_to_hit")]
    [InlineData("alert_popup_Panel")]
    [InlineData("unfinished_popup")]
    [InlineData("insufficient_balance_to_play_game_40381")]
    [InlineData("sbj_popup_panel")]
    [InlineData("sidebet_rule_popup")]
    [InlineData("sidebet_popup")]
    [InlineData("push_left_text")]
    [InlineData("rebet_panel_information_bg")]
    [InlineData("popup_bust")]
    [InlineData("popup_you_win")]
    [InlineData("left_bet_buttons_42")]
    [InlineData("left_bet_buttons_43")]
    [InlineData("left_bet_buttons_44")]
    [InlineData("left_bet_buttons_47")]
    [InlineData("left_bet_buttons_48")]
    [InlineData("resultpannel_1st2_1")]
    [InlineData("resultpannel_2st2_1")]
    [InlineData("resultpannel_3st2_1")]
    public void Keys_the_games_ask_for_by_name_are_in_the_english_sheet(string key)
    {
        Assert.Contains(key, ReadSheet("EN").Select(p => p.Key));
    }

    private static string SheetPath(string code) => Path.Combine(SheetFolder, code + ".json");

    private static List<KeyValuePair<string, string>> ReadSheet(string code)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(SheetPath(code), Encoding.UTF8));
        // The list is filled before the document is disposed, because its elements cannot be read
        // afterwards. A JSON null becomes an empty text, while a number or an object makes
        // GetString throw.
        return doc.RootElement.EnumerateObject()
            .Select(m => new KeyValuePair<string, string>(m.Name, m.Value.GetString() ?? ""))
            .ToList();
    }

    /// <summary>
    /// Sorting makes the result independent of word order but keeps repeats: "{min} - {max}" and
    /// "{max} - {min}" both give "{max} {min}", while a placeholder used twice appears twice.
    /// </summary>
    private static string Placeholders(string text) =>
        string.Join(" ", PlaceholderPattern().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal));
}
