using Kelbrin.Platform.Resources;
using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>The rounded UI button in its three states: raised on a darker lip (normal), sunk onto it (pressed),
/// and flat grey (disabled). Corners are uniform so the picture can be stretched by nine-slicing.</summary>
internal static class ButtonArt
{
    public const int Width = 192;
    public const int Height = 72;

    /// <summary>Corner radius, in pixels: the slice border nine-slicing must keep.</summary>
    public const float Radius = 22f;

    private const float Lip = 7f;

    /// <summary>What nine-slicing keeps whole: the rounded corners with their outline on every side, and at the bottom
    /// the lip under the face as well (lower on the pressed face), so a large button (a sliced image) keeps the look of a
    /// small one.</summary>
    public static readonly SpriteBorder Slices = new(Left: 28f, Bottom: 33f, Right: 28f, Top: 34f);

    public static SpriteRecipe Recipe(string name, ButtonArtState state) =>
        new(name, Width, Height, c => Draw(c, state, ArtPalette.UiPrimary)) { Border = Slices };

    public static void Draw(Canvas c, ButtonArtState state, Color colour)
    {
        var baseColour = state == ButtonArtState.Disabled ? ArtPalette.UiDisabled : colour;
        var pressed = state == ButtonArtState.Pressed;
        const float x = 4f;
        const float top = 4f;
        const float w = Width - 8f;
        const float h = Height - 8f - Lip;
        var faceTop = pressed ? top + (Lip - 2f) : top;

        var lip = ShapePath.RoundedRect(x, top + Lip, w, h, Radius);
        var face = ShapePath.RoundedRect(x, faceTop, w, h, Radius);
        c.Grow(lip, ArtPalette.Outline, ArtPalette.OutlineWidth * 0.8f);
        c.Grow(face, ArtPalette.Outline, ArtPalette.OutlineWidth * 0.8f);
        c.Fill(lip, ArtPalette.Darken(baseColour, 0.35f));

        var faceTint = pressed ? ArtPalette.Darken(baseColour, 0.08f) : baseColour;
        c.Fill(face, Paint.Linear(new Vector2(0f, faceTop), new Vector2(0f, faceTop + h),
            ArtPalette.Lighten(faceTint, 0.25f), faceTint));
        if (state != ButtonArtState.Disabled)
        {
            // A glossy band across the upper half.
            c.Fill(ShapePath.RoundedRect(x + 10f, faceTop + 5f, w - 20f, h * 0.36f, h * 0.18f),
                ArtPalette.WithAlpha(ArtPalette.White, pressed ? 0.2f : 0.35f));
        }
    }
}
