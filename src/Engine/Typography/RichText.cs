using System.Globalization;
using System.Text;
using Engine.Rendering;

namespace Engine.Typography;

/// <summary>
/// Reads the markup of a text: <c>&lt;color=#rrggbb&gt;</c> (also #rrggbbaa and the common colour names),
/// <c>&lt;size=N&gt;</c>, <c>&lt;b&gt;</c> and <c>&lt;i&gt;</c>, each closed by its end tag. A tagged colour keeps
/// the text's own opacity as a factor, so that fading a text fades its coloured words too. A tag that
/// is not understood stays in the text as it was written; an end tag without its start is dropped.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = Color.Red,
        ["green"] = new(0, 0.5f, 0),
        ["lime"] = Color.Green,
        ["blue"] = Color.Blue,
        ["yellow"] = new(1, 1, 0),
        ["orange"] = new(1, 0.65f, 0),
        ["purple"] = new(0.5f, 0, 0.5f),
        ["cyan"] = new(0, 1, 1),
        ["aqua"] = new(0, 1, 1),
        ["magenta"] = new(1, 0, 1),
        ["grey"] = Color.Grey,
        ["gray"] = Color.Grey,
        ["brown"] = new(0.65f, 0.16f, 0.16f),
    };

    /// <summary>Appends the characters of <paramref name="text"/> to <paramref name="output"/>.</summary>
    public static void Parse(string text, bool rich, Color baseColor, float baseSize, List<StyledChar> output)
    {
        // Made at the first tag that needs them: plain text, laid out again each time a count changes, allocates nothing.
        Stack<Color>? colors = null;
        Stack<float>? sizes = null;
        var bold = 0;
        var italic = 0;
        var i = 0;
        while (i < text.Length)
        {
            if (rich && text[i] == '<' && TryTag(text, i, out var end, out var name, out var value, out var closing))
            {
                var understood = true;
                switch (name)
                {
                    case "color" when closing:
                        colors?.TryPop(out _);
                        break;
                    case "color" when ParseColor(value) is { } c:
                        (colors ??= new Stack<Color>()).Push(c with { A = c.A * baseColor.A });
                        break;
                    case "size" when closing:
                        sizes?.TryPop(out _);
                        break;
                    case "size" when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > 0:
                        (sizes ??= new Stack<float>()).Push(s);
                        break;
                    case "b" when value is null:
                        bold = Math.Max(0, bold + (closing ? -1 : 1));
                        break;
                    case "i" when value is null:
                        italic = Math.Max(0, italic + (closing ? -1 : 1));
                        break;
                    default:
                        understood = false;
                        break;
                }

                if (understood)
                {
                    i = end + 1;
                    continue;
                }
            }

            int codepoint;
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                codepoint = char.ConvertToUtf32(text[i], text[i + 1]);
                i += 2;
            }
            else
            {
                codepoint = text[i];
                i++;
            }

            if (codepoint == '\r')
            {
                continue;
            }

            output.Add(new StyledChar
            {
                Codepoint = codepoint,
                Color = colors is { Count: > 0 } ? colors.Peek() : baseColor,
                Size = sizes is { Count: > 0 } ? sizes.Peek() : baseSize,
                Bold = bold > 0,
                Italic = italic > 0,
            });
        }
    }

    /// <summary>The text with every understood tag taken out.</summary>
    public static string Strip(string text)
    {
        var chars = new List<StyledChar>();
        Parse(text, true, Color.White, 1, chars);
        var sb = new StringBuilder(chars.Count);
        foreach (var c in chars)
        {
            sb.Append(char.ConvertFromUtf32(c.Codepoint));
        }

        return sb.ToString();
    }

    public static Color? ParseColor(string? value)
    {
        if (string.IsNullOrEmpty(value))
        {
            return null;
        }

        value = value.Trim('"', '\'');
        if (value.StartsWith('#'))
        {
            return Color.FromHex(value);
        }

        return Named.TryGetValue(value, out var c) ? c : null;
    }

    private static bool TryTag(string text, int start, out int end, out string name, out string? value, out bool closing)
    {
        end = text.IndexOf('>', start + 1);
        name = string.Empty;
        value = null;
        closing = false;
        if (end < 0)
        {
            return false;
        }

        var body = text.AsSpan(start + 1, end - start - 1);
        if (body.Contains('<') || body.Length == 0)
        {
            return false;
        }

        if (body[0] == '/')
        {
            closing = true;
            body = body[1..];
        }

        var eq = body.IndexOf('=');
        if (eq >= 0)
        {
            if (closing)
            {
                return false;
            }

            value = body[(eq + 1)..].Trim().ToString();
            body = body[..eq];
        }

        name = body.Trim().ToString().ToLowerInvariant();
        return name.Length > 0;
    }
}
