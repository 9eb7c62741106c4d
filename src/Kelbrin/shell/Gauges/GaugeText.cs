using System.Globalization;
using Kelbrin.Platform.UI;

namespace Kelbrin.Shell;

/// <summary>The number texts of the gauges: single values with up to 7 significant digits (12.5, 100, 1.234568E+07),
/// double values with up to 15 (0.1 + 0.2 reads 0.3).</summary>
public static class GaugeText
{
    public static string Number(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    public static string Number(double value) => value.ToString("G15", CultureInfo.InvariantCulture);

    /// <summary>Writes "value / maximum" (a gauge that changes on every hit). The text is formatted on the stack first
    /// and a new string is made only when what is shown changes: a hit too small to change the shown digits makes no
    /// garbage.</summary>
    public static void WritePlain(Text? text, float value, float maximum)
    {
        if (text)
        {
            Span<char> buffer = stackalloc char[64];
            if (buffer.TryWrite(CultureInfo.InvariantCulture, $"{value:G7} / {maximum:G7}", out var written))
            {
                Show(text!, buffer[..written]);
            }
            else
            {
                text!.text = string.Create(CultureInfo.InvariantCulture, $"{value:G7} / {maximum:G7}");
            }
        }
    }

    /// <inheritdoc cref="WritePlain(Text?, float, float)"/>
    public static void WritePlain(Text? text, double value, double maximum)
    {
        if (text)
        {
            Span<char> buffer = stackalloc char[96];
            if (buffer.TryWrite(CultureInfo.InvariantCulture, $"{value:G15} / {maximum:G15}", out var written))
            {
                Show(text!, buffer[..written]);
            }
            else
            {
                text!.text = string.Create(CultureInfo.InvariantCulture, $"{value:G15} / {maximum:G15}");
            }
        }
    }

    private static void Show(Text text, ReadOnlySpan<char> shown)
    {
        if (!shown.SequenceEqual(text.text.AsSpan()))
        {
            text.text = new string(shown);
        }
    }

    /// <summary>Writes "Label: value / maximum", keeping the label (the part before the first ":") of the current text;
    /// a text with no ":" becomes the label as a whole.</summary>
    public static void WriteLabelled(Text? text, float value, float maximum)
    {
        if (!text)
        {
            return;
        }

        var current = (text!.text ?? string.Empty).AsSpan();
        var colon = current.IndexOf(':');
        var label = colon < 0 ? current : current[..colon];
        Span<char> buffer = stackalloc char[256];
        if (buffer.TryWrite(CultureInfo.InvariantCulture, $"{label}: {value:G7} / {maximum:G7}", out var written))
        {
            Show(text, buffer[..written]);
        }
        else
        {
            text.text = string.Create(CultureInfo.InvariantCulture, $"{label}: {value:G7} / {maximum:G7}");
        }
    }

    public static void Write(Text? text, string value)
    {
        if (text)
        {
            text!.text = value;
        }
    }
}
