using Kelbrin.Platform.Resources;
using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>The interface surfaces under "Art/UI/…": the cream panel and the deep translucent panel, both with
/// uniform rounded corners so they stretch by nine-slicing (keep <see cref="PanelBorder"/> pixels at each edge),
/// the pill-shaped toast (ends of <see cref="ToastBorder"/> pixels) and the round icon-button face.</summary>
internal static class PanelArt
{
    public const string Panel = "Art/UI/panel";
    public const string PanelDark = "Art/UI/panel_dark";
    public const string Toast = "Art/UI/toast";
    public const string RoundButton = "Art/UI/round_button";

    public const int PanelSize = 128;

    /// <summary>Pixels at each edge of both panels that hold the corner and must not stretch.</summary>
    public const int PanelBorder = 36;

    public const int ToastWidth = 320;
    public const int ToastHeight = 80;

    /// <summary>Pixels at the left and right of the toast holding its round ends; top and bottom keep
    /// <see cref="ToastHeight"/>/2.</summary>
    public const int ToastBorder = ToastHeight / 2;

    public const int RoundButtonSize = 112;

    private const float PanelRadius = 26f;

    private static readonly Color Cream = ArtPalette.Hex("#FFF4DC");
    private static readonly Color CreamShade = ArtPalette.Hex("#F6DFB8");
    private static readonly Color Plum = ArtPalette.Hex("#2E2038");

    public static void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Add(Panel, new SpriteRecipe("panel", PanelSize, PanelSize, DrawPanel) { Border = SpriteBorder.All(PanelBorder) });
        registry.Add(PanelDark, new SpriteRecipe("panel_dark", PanelSize, PanelSize, DrawPanelDark) { Border = SpriteBorder.All(PanelBorder) });
        registry.Add(Toast, new SpriteRecipe("toast", ToastWidth, ToastHeight, DrawToast) { Border = SpriteBorder.All(ToastBorder) });
        registry.Add(RoundButton, new SpriteRecipe("round_button", RoundButtonSize, RoundButtonSize, DrawRoundButton));
    }

    private static void DrawPanel(Canvas c)
    {
        const float inset = 5f;
        const float size = PanelSize - (2f * inset);
        var body = ShapePath.RoundedRect(inset, inset, size, size, PanelRadius);
        c.Grow(body, ArtPalette.Outline, ArtPalette.OutlineWidth);

        // The gradient runs only through the corner bands, so the stretched middle stays one flat cream.
        c.Fill(body, Paint.Linear(new Vector2(0f, PanelSize - PanelBorder), new Vector2(0f, PanelSize - inset), Cream,
            CreamShade));

        // A light inner rim along the top and a darker lip along the bottom give the card a little thickness.
        var rim = ShapePath.RoundedRect(inset + 5f, inset + 4f, size - 10f, size - 12f, PanelRadius - 5f);
        c.Save();
        c.ClipTo(body);
        c.Stroke(rim, 3f, ArtPalette.WithAlpha(ArtPalette.White, 0.8f));
        c.Restore();
    }

    private static void DrawPanelDark(Canvas c)
    {
        const float inset = 5f;
        const float size = PanelSize - (2f * inset);
        var body = ShapePath.RoundedRect(inset, inset, size, size, PanelRadius);
        c.Grow(body, ArtPalette.WithAlpha(ArtPalette.Outline, 0.9f), 2.5f);
        c.Fill(body, ArtPalette.WithAlpha(Plum, 0.84f));
        var rim = ShapePath.RoundedRect(inset + 4f, inset + 4f, size - 8f, size - 8f, PanelRadius - 4f);
        c.Stroke(rim, 2f, ArtPalette.WithAlpha(ArtPalette.Lighten(Plum, 0.5f), 0.45f));
    }

    private static void DrawToast(Canvas c)
    {
        const float inset = 5f;
        const float h = ToastHeight - (2f * inset);
        var pill = ShapePath.RoundedRect(inset, inset, ToastWidth - (2f * inset), h, h / 2f);
        c.Grow(pill, ArtPalette.Outline, 2.5f);
        c.Fill(pill, ArtPalette.WithAlpha(Plum, 0.92f));
        var rim = ShapePath.RoundedRect(inset + 4f, inset + 4f, ToastWidth - (2f * inset) - 8f, h - 8f, (h - 8f) / 2f);
        c.Stroke(rim, 2f, ArtPalette.WithAlpha(ArtPalette.Lighten(Plum, 0.55f), 0.5f));
    }

    private static void DrawRoundButton(Canvas c)
    {
        const float cx = RoundButtonSize / 2f;
        const float lip = 7f;
        const float r = (RoundButtonSize / 2f) - 6f - (lip / 2f);
        const float cy = (RoundButtonSize / 2f) - (lip / 2f);
        var under = ShapePath.Circle(cx, cy + lip, r);
        var face = ShapePath.Circle(cx, cy, r);
        c.Grow(under, ArtPalette.Outline, ArtPalette.OutlineWidth * 0.8f);
        c.Grow(face, ArtPalette.Outline, ArtPalette.OutlineWidth * 0.8f);
        c.Fill(under, ArtPalette.Darken(CreamShade, 0.3f));
        c.Fill(face, Paint.Linear(new Vector2(0f, cy - r), new Vector2(0f, cy + r), ArtPalette.White, CreamShade));
        StickerKit.Gloss(c, face, cx, cy - (r * 0.55f), r * 0.7f, r * 0.32f, 0.5f);
    }
}
