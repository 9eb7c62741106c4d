using System.Globalization;
using Kelbrin.Platform.UI;

namespace Kelbrin.Shell;

/// <summary>The number texts of the gauges: single values with up to 7 significant digits (12.5, 100, 1.234568E+07),
/// double values with up to 15 (0.1 + 0.2 reads 0.3).</summary>
public static class GaugeText
{
    public static string Number(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    public static string Number(double value) => value.ToString("G15", CultureInfo.InvariantCulture);

    /// <summary>"value / maximum".</summary>
    public static string Plain(string value, string maximum) => value + " / " + maximum;

    /// <summary>"Label: value / maximum", keeping the label (the part before the first ":") of the current text. A
    /// text with no ":" becomes the label as a whole.</summary>
    public static string Labelled(string current, string value, string maximum)
    {
        var colon = current.IndexOf(':', StringComparison.Ordinal);
        var label = colon < 0 ? current : current[..colon];
        return label + ": " + value + " / " + maximum;
    }

    public static void Write(Text? text, string value)
    {
        if (text)
        {
            text!.text = value;
        }
    }

    public static void WriteLabelled(Text? text, string value, string maximum)
    {
        if (text)
        {
            text!.text = Labelled(text.text ?? string.Empty, value, maximum);
        }
    }
}
