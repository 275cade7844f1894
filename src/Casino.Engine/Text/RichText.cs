using System.Globalization;
using System.Text;

namespace Casino.Engine.Text;

/// <summary>
/// The rich-text tags labels understand: &lt;b&gt;, &lt;size=N&gt; (canvas units, also +N, -N,
/// N%), &lt;color=#RRGGBB[AA]&gt; or a colour name, &lt;indent=N[em|px|%]&gt;, &lt;align=left|center|right&gt;,
/// &lt;br&gt; and &lt;noparse&gt;…&lt;/noparse&gt;. &lt;i&gt; is accepted and ignored. Anything else that
/// looks like a tag is shown as written. <see cref="Escape"/> makes outside text show literally.
/// </summary>
public static class RichText
{
    private const int MaxTagLength = 64;

    [ThreadStatic]
    private static ParseState? _state;

    /// <summary>Makes text from outside (server, host) show exactly as written in a rich-text label.</summary>
    public static string Escape(string? text)
    {
        if (string.IsNullOrEmpty(text) || !text.Contains('<'))
        {
            return text ?? string.Empty;
        }

        return text.Replace("<", "<noparse><</noparse>", StringComparison.Ordinal);
    }

    /// <summary>Parses text into styled characters (appended to <paramref name="output"/>).</summary>
    public static void Parse(string text, float baseSize, bool richText, List<StyledChar> output)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(output);
        var state = _state ??= new ParseState();
        state.Begin(baseSize);
        var noParse = false;
        for (var i = 0; i < text.Length; i++)
        {
            var ch = text[i];
            if (richText && ch == '<')
            {
                if (noParse)
                {
                    if (string.CompareOrdinal(text, i, "</noparse>", 0, 10) == 0)
                    {
                        noParse = false;
                        i += 9;
                        continue;
                    }
                }
                else
                {
                    var close = text.IndexOf('>', i + 1, Math.Min(MaxTagLength, text.Length - i - 1));
                    if (close > i && text.IndexOf('<', i + 1, close - i - 1) < 0 && state.Apply(text.AsSpan(i + 1, close - i - 1), output, ref noParse))
                    {
                        i = close;
                        continue;
                    }
                }
            }

            var codepoint = (int)ch;
            if (char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                codepoint = char.ConvertToUtf32(ch, text[i + 1]);
                i++;
            }
            else if (ch == '\r')
            {
                continue;
            }

            output.Add(state.Make(codepoint));
        }
    }

    /// <summary>Parses and groups the characters into runs of one style.</summary>
    public static List<TextRun> ParseRuns(string text, float baseSize)
    {
        var chars = new List<StyledChar>();
        Parse(text, baseSize, true, chars);
        var runs = new List<TextRun>();
        var builder = new StringBuilder();
        for (var i = 0; i < chars.Count; i++)
        {
            var c = chars[i];
            builder.Append(char.ConvertFromUtf32(c.Codepoint));
            var last = i == chars.Count - 1;
            if (last || !SameStyle(c, chars[i + 1]))
            {
                runs.Add(new TextRun(builder.ToString(), c.Size, c.HasColor ? c.Color : null, c.Bold, c.Indent, c.Align));
                builder.Clear();
            }
        }

        return runs;
    }

    /// <summary>A colour by the names tags may use; false for an unknown name.</summary>
    public static bool TryGetNamedColor(ReadOnlySpan<char> name, out Color color)
    {
        color = name.ToString().ToLowerInvariant() switch
        {
            "white" => Color.White,
            "black" => Color.Black,
            "red" => Color.Red,
            "green" => Color.Green,
            "blue" => Color.Blue,
            "yellow" => Color.Yellow,
            "orange" => new Color(1f, 0.5f, 0f),
            "purple" => new Color(0.63f, 0.13f, 0.94f),
            "grey" or "gray" => Color.Gray,
            "cyan" => new Color(0f, 1f, 1f),
            "magenta" => new Color(1f, 0f, 1f),
            "lightblue" => new Color(0.68f, 0.85f, 0.9f),
            _ => Color.Clear,
        };
        return color != Color.Clear || name.Equals("clear", StringComparison.OrdinalIgnoreCase);
    }

    private static bool SameStyle(StyledChar a, StyledChar b) =>
        a.Size == b.Size && a.HasColor == b.HasColor && (!a.HasColor || a.Color == b.Color) && a.Bold == b.Bold
        && a.Indent == b.Indent && a.IndentFraction == b.IndentFraction && a.Align == b.Align;

    private sealed class ParseState
    {
        private readonly List<float> _sizes = [];
        private readonly List<Color> _colors = [];
        private readonly List<HorizontalAlignment> _aligns = [];
        private float _baseSize;
        private int _bold;
        private float _indent;
        private float _indentFraction;

        public void Begin(float baseSize)
        {
            _baseSize = baseSize;
            _sizes.Clear();
            _colors.Clear();
            _aligns.Clear();
            _bold = 0;
            _indent = 0f;
            _indentFraction = 0f;
        }

        public StyledChar Make(int codepoint) => new()
        {
            Codepoint = codepoint,
            Size = CurrentSize,
            HasColor = _colors.Count > 0,
            Color = _colors.Count > 0 ? _colors[^1] : Color.White,
            Bold = _bold > 0,
            Indent = _indent,
            IndentFraction = _indentFraction,
            Align = _aligns.Count > 0 ? _aligns[^1] : null,
        };

        private float CurrentSize => _sizes.Count > 0 ? _sizes[^1] : _baseSize;

        /// <summary>Applies one tag (without its angle brackets); false when it is not a tag this parser knows.</summary>
        public bool Apply(ReadOnlySpan<char> tag, List<StyledChar> output, ref bool noParse)
        {
            tag = tag.Trim();
            var closing = tag.Length > 0 && tag[0] == '/';
            if (closing)
            {
                tag = tag[1..].Trim();
            }

            var equals = tag.IndexOf('=');
            var name = equals < 0 ? tag : tag[..equals].Trim();
            var value = equals < 0 ? [] : Unquote(tag[(equals + 1)..].Trim());
            if (closing)
            {
                if (equals >= 0)
                {
                    return false;
                }

                return Close(name);
            }

            if (Is(name, "b") && equals < 0)
            {
                _bold++;
                return true;
            }

            if (Is(name, "i") && equals < 0)
            {
                return true;
            }

            if (Is(name, "br") && equals < 0)
            {
                output.Add(Make('\n'));
                return true;
            }

            if (Is(name, "noparse") && equals < 0)
            {
                noParse = true;
                return true;
            }

            if (Is(name, "size") && TryParseSize(value, out var size))
            {
                _sizes.Add(size);
                return true;
            }

            if (Is(name, "color") && TryParseColor(value, out var color))
            {
                _colors.Add(color);
                return true;
            }

            if (Is(name, "indent") && TryParseIndent(value, out var indent, out var fraction))
            {
                _indent = indent;
                _indentFraction = fraction;
                return true;
            }

            if (Is(name, "align") && TryParseAlign(value, out var align))
            {
                _aligns.Add(align);
                return true;
            }

            return false;
        }

        private bool Close(ReadOnlySpan<char> name)
        {
            if (Is(name, "b"))
            {
                _bold = Math.Max(0, _bold - 1);
            }
            else if (Is(name, "size"))
            {
                Pop(_sizes);
            }
            else if (Is(name, "color"))
            {
                Pop(_colors);
            }
            else if (Is(name, "indent"))
            {
                _indent = 0f;
                _indentFraction = 0f;
            }
            else if (Is(name, "align"))
            {
                Pop(_aligns);
            }
            else if (!Is(name, "i") && !Is(name, "noparse"))
            {
                return false;
            }

            return true;
        }

        private bool TryParseSize(ReadOnlySpan<char> value, out float size)
        {
            size = 0f;
            if (value.IsEmpty)
            {
                return false;
            }

            var relative = value[0] is '+' or '-';
            var percent = value[^1] == '%';
            var number = percent ? value[..^1] : value;
            if (number.EndsWith("px", StringComparison.OrdinalIgnoreCase))
            {
                number = number[..^2];
            }

            if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) || !float.IsFinite(parsed))
            {
                return false;
            }

            size = percent ? CurrentSize * parsed / 100f : relative ? CurrentSize + parsed : parsed;
            size = Math.Clamp(size, 0f, 2000f);
            return true;
        }

        private bool TryParseIndent(ReadOnlySpan<char> value, out float indent, out float fraction)
        {
            indent = fraction = 0f;
            var unit = 1f;
            var isFraction = false;
            if (value.EndsWith("em", StringComparison.OrdinalIgnoreCase))
            {
                unit = CurrentSize;
                value = value[..^2];
            }
            else if (value.EndsWith("px", StringComparison.OrdinalIgnoreCase))
            {
                value = value[..^2];
            }
            else if (value.EndsWith("%"))
            {
                isFraction = true;
                value = value[..^1];
            }

            if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) || !float.IsFinite(parsed))
            {
                return false;
            }

            if (isFraction)
            {
                fraction = Math.Clamp(parsed / 100f, 0f, 1f);
            }
            else
            {
                indent = Math.Clamp(parsed * unit, 0f, 10000f);
            }

            return true;
        }

        private static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
        {
            if (value.Length > 0 && value[0] == '#')
            {
                Span<char> hex = stackalloc char[value.Length];
                value.CopyTo(hex);
                return Color.TryParseHex(hex.ToString(), out color) && value.Length is 4 or 7 or 9;
            }

            return TryGetNamedColor(value, out color);
        }

        private static bool TryParseAlign(ReadOnlySpan<char> value, out HorizontalAlignment align)
        {
            if (Is(value, "left"))
            {
                align = HorizontalAlignment.Left;
            }
            else if (Is(value, "center") || Is(value, "centre"))
            {
                align = HorizontalAlignment.Center;
            }
            else if (Is(value, "right"))
            {
                align = HorizontalAlignment.Right;
            }
            else
            {
                align = HorizontalAlignment.Left;
                return false;
            }

            return true;
        }

        private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value) =>
            value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0] ? value[1..^1] : value;

        private static bool Is(ReadOnlySpan<char> text, string word) => text.Equals(word, StringComparison.OrdinalIgnoreCase);

        private static void Pop<T>(List<T> stack)
        {
            if (stack.Count > 0)
            {
                stack.RemoveAt(stack.Count - 1);
            }
        }
    }
}
