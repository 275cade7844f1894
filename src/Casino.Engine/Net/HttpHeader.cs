namespace Casino.Engine;

/// <summary>One header pair of a request or a response.</summary>
public readonly record struct HttpHeader(string Name, string Value)
{
    /// <summary>
    /// True when the pair can go on the wire: the name is a token (letters, digits and
    /// !#$%&amp;'*+-.^_`|~) and the value holds no line break or NUL. Values are never logged.
    /// </summary>
    public static bool IsValid(string? name, string? value, out string error)
    {
        if (string.IsNullOrEmpty(name) || name.Length > 256)
        {
            error = "header name is empty or too long";
            return false;
        }

        foreach (var c in name)
        {
            if (!(char.IsAsciiLetterOrDigit(c) || "!#$%&'*+-.^_`|~".Contains(c)))
            {
                error = "header name \"" + name + "\" holds a character headers cannot carry";
                return false;
            }
        }

        if (value is null || value.Length > 8192 || value.AsSpan().IndexOfAny('\r', '\n', '\0') >= 0)
        {
            error = "value of header \"" + name + "\" is missing, too long or holds a line break";
            return false;
        }

        error = string.Empty;
        return true;
    }
}
