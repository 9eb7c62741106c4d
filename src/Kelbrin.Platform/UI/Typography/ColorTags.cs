using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.UI.Typography;

/// <summary>Reads the colour tags of rich text, <c>&lt;color=#RRGGBB&gt;</c>, <c>&lt;color=#RRGGBBAA&gt;</c> and
/// <c>&lt;/color&gt;</c> (tag name in any case, hex digits in any case), without allocating.</summary>
internal static class ColorTags
{
    private const string _openPrefix = "<color=#";
    private const string _close = "</color>";

    public const int CloseLength = 8;

    /// <summary>An opening tag at <paramref name="index"/>: its colour and its length in characters.</summary>
    public static bool TryReadOpen(string text, int index, out Color color, out int length)
    {
        color = default;
        length = 0;
        if (!StartsWith(text, index, _openPrefix))
        {
            return false;
        }

        var digits = index + _openPrefix.Length;
        var count = 0;
        uint value = 0;
        while (digits + count < text.Length && count <= 8 && HexValue(text[digits + count]) is var h and >= 0)
        {
            value = (value << 4) | (uint)h;
            count++;
        }

        if ((count != 6 && count != 8) || digits + count >= text.Length || text[digits + count] != '>')
        {
            return false;
        }

        if (count == 6)
        {
            value = (value << 8) | 0xFF;
        }

        color = new Color(((value >> 24) & 0xFF) / 255f, ((value >> 16) & 0xFF) / 255f, ((value >> 8) & 0xFF) / 255f,
            (value & 0xFF) / 255f);
        length = _openPrefix.Length + count + 1;
        return true;
    }

    /// <summary>A closing tag at <paramref name="index"/>.</summary>
    public static bool IsClose(string text, int index) => StartsWith(text, index, _close);

    /// <summary>The text as it reads on screen, without its colour tags (allocates when it has any).</summary>
    public static string Strip(string text)
    {
        if (!text.Contains('<', StringComparison.Ordinal))
        {
            return text;
        }

        var plain = new System.Text.StringBuilder(text.Length);
        for (var i = 0; i < text.Length;)
        {
            if (TryReadOpen(text, i, out _, out var length))
            {
                i += length;
            }
            else if (IsClose(text, i))
            {
                i += CloseLength;
            }
            else
            {
                plain.Append(text[i++]);
            }
        }

        return plain.ToString();
    }

    private static bool StartsWith(string text, int index, string tag) =>
        text.AsSpan(index).StartsWith(tag, StringComparison.OrdinalIgnoreCase);

    private static int HexValue(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'a' and <= 'f' => c - 'a' + 10,
        >= 'A' and <= 'F' => c - 'A' + 10,
        _ => -1,
    };
}
