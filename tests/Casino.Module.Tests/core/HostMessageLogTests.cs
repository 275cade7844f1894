using Casino.Utilities;

namespace Casino.Module.Tests.core;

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
    [InlineData("""{"args":{"trackingInformation":{"Cookie":"secret""", """{"args":{"trackingInformation *** (rest hidden: not valid JSON)""")]
    public void Download_header_values_are_masked_and_the_rest_is_kept_as_received(string text, string expected) =>
        Assert.Equal(expected, HostMessageLog.SafeForm(text));
}
