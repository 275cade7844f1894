using System.Text.Json;
using System.Text.RegularExpressions;
using Casino.DemoServer.Blackjack;

namespace Casino.DemoServer.Tests;

public class ErrorTextTests
{
    private static readonly string[] Languages =
        ["EN", "BG", "CS", "DA", "DE", "EL", "ES", "ES419", "FR", "HR", "HU", "IT", "NL", "PL", "PT", "PTBR", "RO", "RU", "SK", "SL", "SV", "TR"];

    [Fact]
    public void Every_error_key_has_a_text_in_every_language_with_the_english_placeholders()
    {
        using var document = JsonDocument.Parse(EmbeddedData.ReadText("dealer-error-texts.json"));
        var root = document.RootElement;

        Assert.Equal(DealerErrorKeys.All.Order(), root.EnumerateObject().Select(p => p.Name).Order());
        foreach (var key in root.EnumerateObject())
        {
            Assert.Equal(Languages, key.Value.EnumerateObject().Select(p => p.Name));
            var english = Placeholders(key.Value.GetProperty("EN").GetString()!);
            foreach (var text in key.Value.EnumerateObject())
            {
                var value = text.Value.GetString()!;
                Assert.False(string.IsNullOrWhiteSpace(value), $"{key.Name}/{text.Name}");
                Assert.Equal(english, Placeholders(value));
            }
        }
    }

    private static List<string> Placeholders(string text) =>
        Regex.Matches(text, @"\{[^}]*\}").Select(m => m.Value).Order().ToList();
}
