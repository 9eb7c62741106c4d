using System.Globalization;

namespace Kelbrin.Shell;

public sealed partial class UsefulManager
{
    /// <summary>Colours back to text.</summary>
    public static class ColorTypeConverter
    {
        /// <summary>"#RRGGBB" in upper-case hex; alpha is left out.</summary>
        public static string ToRGBHex(Color c) =>
            string.Format(CultureInfo.InvariantCulture, "#{0:X2}{1:X2}{2:X2}", ToByte(c.r), ToByte(c.g), ToByte(c.b));

        /// <summary>A component 0 … 1 as a byte, truncated toward zero.</summary>
        public static byte ToByte(float f) => (byte)(Mathf.Clamp01(f) * 255);
    }
}
