using System.Xml;
using Casino.Engine;

namespace Casino.Utilities;

/// <summary>
/// Reads two simple XML shapes: "field" elements with a "key" attribute and a "content" child into
/// a list, and "entry" elements with a "key" attribute into a map. Documents come from outside:
/// no DTD or external entity is read, and a document that does not parse is logged.
/// </summary>
public sealed class XMLParser
{
    /// <summary>
    /// The "content" text of every "field" element in document order (null for a field without a
    /// "content" child); with a non-empty <paramref name="targetKey"/> only of the fields whose
    /// "key" equals it. Null, logged, when there is no text or it does not parse.
    /// </summary>
    public List<string?>? ParseXML(string? xmlData, string targetKey)
    {
        if (xmlData is null)
        {
            Log.Error("XML data is empty!");
            return null;
        }

        if (Load(xmlData) is not { } document)
        {
            return null;
        }

        var result = new List<string?>();
        foreach (XmlElement field in document.GetElementsByTagName("field"))
        {
            if (string.IsNullOrEmpty(targetKey) || field.GetAttribute("key") == targetKey)
            {
                result.Add(field["content"]?.InnerText);
            }
        }

        return result;
    }

    /// <summary>Every "entry" element with a "key" attribute, its text under the key (a later one replaces an earlier one).</summary>
    public Dictionary<string, string> ParseInnerXMLToDictionary(string? xmlData)
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        if (xmlData is null || Load(xmlData) is not { } document)
        {
            return result;
        }

        foreach (XmlElement entry in document.GetElementsByTagName("entry"))
        {
            if (entry.GetAttributeNode("key") is { } key)
            {
                result[key.Value] = entry.InnerText;
            }
        }

        return result;
    }

    /// <summary>Parses a document from outside: no DTD, no external resources. Null, logged, when it does not parse.</summary>
    internal static XmlDocument? Load(string xml)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        var document = new XmlDocument { XmlResolver = null };
        try
        {
            using var reader = XmlReader.Create(new StringReader(xml), settings);
            document.Load(reader);
            return document;
        }
        catch (XmlException exception)
        {
            Log.Error("XML document does not parse: " + exception.Message);
            return null;
        }
    }
}
