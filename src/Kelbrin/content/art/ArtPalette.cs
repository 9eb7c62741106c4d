namespace Kelbrin.Content.Art;

/// <summary>The one palette every sprite recipe draws with, and the colour helpers that derive shades from it, so
/// all procedural art shares the same outline, shadow and UI colours.</summary>
internal static class ArtPalette
{
    /// <summary>The dark line around every sticker shape: a deep plum that reads as black but stays warm.</summary>
    public static readonly Color Outline = Hex("#2B1D2E");

    public static readonly Color Shadow = new(0.16f, 0.09f, 0.18f, 0.32f);
    public static readonly Color White = Hex("#FFFDF7");
    public static readonly Color Blush = new(1f, 0.6f, 0.68f, 0.62f);
    public static readonly Color Highlight = new(1f, 1f, 1f, 0.45f);

    public static readonly Color Gold = Hex("#FFC93C");
    public static readonly Color GoldDark = Hex("#E08A1E");
    public static readonly Color GoldLight = Hex("#FFF0A8");

    public static readonly Color Stone = Hex("#9C9189");
    public static readonly Color StoneDark = Hex("#6E625C");
    public static readonly Color StoneLight = Hex("#C9C0B6");

    public static readonly Color UiPrimary = Hex("#4CB8F0");
    public static readonly Color UiDisabled = Hex("#B9B4BD");
    public static readonly Color GaugeBack = Hex("#3B2C40");
    public static readonly Color GaugeFill = Hex("#7EDC5A");

    /// <summary>Outline width of sticker shapes, in pixels at scale 1.</summary>
    public const float OutlineWidth = 3.5f;

    /// <summary>Width of the thinner lines drawn inside a sticker (where parts overlap), in pixels at scale 1.</summary>
    public const float InnerLineWidth = 2f;

    public static Color Hex(string hex) =>
        Color.TryParseHex(hex, out var c) ? c : throw new ArgumentException($"\"{hex}\" is not a colour.", nameof(hex));

    /// <summary>Moves a colour towards white by <paramref name="t"/> (0 … 1), keeping its alpha.</summary>
    public static Color Lighten(Color c, float t) => Mix(c, new Color(1f, 1f, 1f, c.a), t);

    /// <summary>Moves a colour towards a dark, slightly purple shade by <paramref name="t"/>, keeping its alpha, so
    /// shadows stay in the palette instead of turning grey.</summary>
    public static Color Darken(Color c, float t) => Mix(c, new Color(0.17f, 0.1f, 0.22f, c.a), t);

    public static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, t);

    public static Color WithAlpha(Color c, float alpha) => new(c.r, c.g, c.b, alpha);
}
