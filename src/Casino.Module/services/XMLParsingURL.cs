using System.Collections;
using System.Globalization;
using Casino.Engine;
using Casino.Engine.Text;
using Casino.Engine.UI;

namespace Casino.Utilities;

/// <summary>
/// A label whose text comes from the content-management service: when the component is created it
/// fetches, without blocking the screen, the literal named by the label's own text in
/// <see cref="languageCode"/>, and shows it unless it reads as a whole number. Until the answer is
/// in, and when the fetch fails or the service is not set, the label keeps its editor text.
/// </summary>
public sealed class XMLParsingURL : Component
{
    /// <summary>The literal's language.</summary>
    public string languageCode = "it";

    private string? XML_URL;
    private Label? stringText;

    /// <summary>The address used for the last fetch, or null.</summary>
    public string? Address => XML_URL;

    /// <summary>The literal's address on the service, or null while the service is not set.</summary>
    public static string? LiteralAddress(string literalName, string languageCode)
    {
        if (WebServiceSettings.CmsAddress is not { Length: > 0 } service)
        {
            return null;
        }

        var language = Uri.EscapeDataString(languageCode ?? string.Empty);
        return service + "/V5/literals/html5games/slider%20roulette/" + Uri.EscapeDataString(literalName ?? string.Empty)
            + ".aspx?xml=1&env=prod&culture=" + language + "&sc_lang=" + language + "&sc_mode=normal&depth=0";
    }

    /// <summary>
    /// The text a literal document gives: the inner text of the last child of the first child of
    /// the first child of the root element, or null when the document lacks them or it reads as a
    /// whole number (then the label keeps its text).
    /// </summary>
    public static string? TextOf(string xml)
    {
        var text = XMLParser.Load(xml)?.DocumentElement?.FirstChild?.FirstChild?.LastChild?.InnerText;
        if (text is null || int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
        {
            return null;
        }

        return text;
    }

    protected override void Awake()
    {
        stringText = GetComponent<Label>();
        if (stringText == null)
        {
            Log.Warning("XMLParsingURL on " + Name + ": no label");
            return;
        }

        XML_URL = LiteralAddress(stringText.Text, languageCode);
        if (XML_URL is null)
        {
            Log.Debug("XMLParsingURL on " + Name + ": no content-management address (" + WebServiceSettings.CmsAddressVariable + "); the label keeps its text");
            return;
        }

        StartRoutine(Fetch(XML_URL));
    }

    private IEnumerator Fetch(string address)
    {
        var request = HttpRequest.Get(address);
        request.Send();
        yield return request;
        if (!request.IsSuccess)
        {
            Log.Error("XMLParsingURL: " + request.Error);
            yield break;
        }

        // The service's text is shown as text, never as markup.
        if (TextOf(request.ResponseText) is { } text && stringText != null)
        {
            stringText.Text = RichText.Escape(text);
        }
    }
}
