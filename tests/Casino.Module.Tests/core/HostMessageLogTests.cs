/*
 * Checks the form in which a host message may be written to the log. SafeForm hides the values
 * below "trackingInformation", escapes control characters and cuts long texts, and otherwise keeps
 * the received spelling, spaces included. Text that is valid JSON is masked value by value; text
 * that is not can only be cut off where the name may begin.
 */
using Casino.Utilities;

namespace Casino.Module.Tests.core;

/// <summary>
/// Needs no fixture, as SafeForm takes a text and returns a text.
/// </summary>
public sealed class HostMessageLogTests
{
    [Theory]
    [InlineData("""{"type":"message","args":{}}""", """{"type":"message","args":{}}""")]
    [InlineData(
        """{ "type" : "cloudFrontDetails", "args": {"trackingInformation": {"Cookie": "a=b", "Auth": ["x"], "N": 5}, "after": "kept"}}""",
        """{ "type" : "cloudFrontDetails", "args": {"trackingInformation": {"Cookie": "***", "Auth": "***", "N": "***"}, "after": "kept"}}""")]
    [InlineData("""{"args":{"trackingInformation":"token"}}""", """{"args":{"trackingInformation":"***"}}""")]
    [InlineData("""{"args":{"trackingInformation":{}}}""", """{"args":{"trackingInformation":{}}}""")]
    [InlineData("""{"a":{"trackingInformation":{"k":"é"}},"b":{"trackingInformation":{"k":"v"}}}""", """{"a":{"trackingInformation":{"k":"***"}},"b":{"trackingInformation":{"k":"***"}}}""")]
    [InlineData("""{"args":{"note":"trackingInformation"}}""", """{"args":{"note":"trackingInformation"}}""")]
    [InlineData("""{"args":{"tracking\u0049nformation":{"Cookie":"secret"}}}""", """{"args":{"tracking\u0049nformation":{"Cookie":"***"}}}""")]
    [InlineData("""{"args":{"note":"caf\u00e9"}}""", """{"args":{"note":"caf\u00e9"}}""")]
    [InlineData("""{"args":{"trackingInformation":{"Cookie":"secret""", """{"args":{" *** (rest hidden: not valid JSON)""")]

    // A byte-order mark is skipped as the parser skips it; a valid message stays valid.
    [InlineData("\uFEFF{\"args\":{\"trackingInformation\":{\"Cookie\":\"secret\"}}}", """{"args":{"trackingInformation":{"Cookie":"***"}}}""")]
    [InlineData("\uFEFF{\"args\":{\"trackingInformation\":{\"Cookie\":\"secret\"", """{"args":{" *** (rest hidden: not valid JSON)""")]

    // Not JSON, with an escaped spelling before a plain one: cut where the first one begins.
    [InlineData("""{"a":{"tr\u0061ckingInformation":{"C":"secret"}},"b":"trackingInformation" """, """{"a":{" *** (rest hidden: not valid JSON)""")]
    [InlineData("""{"a":1,"tracking\u0049nf""", """{"a":1," *** (rest hidden: not valid JSON)""")]
    [InlineData("""{"a":1,"b":"\u00""", """{"a":1,"b":" *** (rest hidden: not valid JSON)""")]
    [InlineData("""{"a":"\u00e9",""", """{"a":"\u00e9",""")]

    // Control characters cannot forge a line or drive a terminal.
    [InlineData("{\"a\":1}\r\n[info] forged", """{"a":1}\r\n[info] forged""")]
    [InlineData("bad \u001B[31mred\u0007 \u2028", """bad \u001B[31mred\u0007 \u2028""")]
    public void Download_header_values_are_masked_and_the_rest_is_kept_as_received(string text, string expected) =>
        Assert.Equal(expected, HostMessageLog.SafeForm(text));

    [Fact]
    public void A_very_long_text_is_cut_and_its_length_given()
    {
        // 27 characters before the filler, 100,000 of filler and 3 after it make the 100,030
        // expected in the closing note.
        var text = "{\"type\":\"x\",\"args\":{\"pad\":\"" + new string('a', 100_000) + "\"}}";
        var logged = HostMessageLog.SafeForm(text);

        // Leaves room for the 8192 kept characters and the note, but not for much more.
        Assert.True(logged.Length < 9000, logged.Length + " characters logged");
        Assert.StartsWith(text[..8192], logged, StringComparison.Ordinal);
        Assert.EndsWith("… (cut; 100030 characters in all)", logged, StringComparison.Ordinal);
    }
}
