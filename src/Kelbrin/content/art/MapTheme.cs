namespace Kelbrin.Content.Art;

/// <summary>The colours of one map's scenery: the sky from top to horizon, the far, middle and near land, and the
/// ground's surface (grass, snow, ice …) over its soil.</summary>
internal sealed record MapTheme(
    string Name,
    Color SkyTop,
    Color SkyMiddle,
    Color SkyHorizon,
    Color Far,
    Color Middle,
    Color Surface,
    Color Soil)
{
    /// <summary>The six maps in their order: Dawn, Night, Forest, Ice, PinkSnow, Space.</summary>
    public static IReadOnlyList<MapTheme> All { get; } =
    [
        new("Dawn", ArtPalette.Hex("#7FB4F0"), ArtPalette.Hex("#FFC9B0"), ArtPalette.Hex("#FFE9B8"),
            ArtPalette.Hex("#C9A6C8"), ArtPalette.Hex("#8CCB7A"), ArtPalette.Hex("#7CCB5B"), ArtPalette.Hex("#B57F55")),
        new("Night", ArtPalette.Hex("#141642"), ArtPalette.Hex("#2E3480"), ArtPalette.Hex("#5E4FA0"),
            ArtPalette.Hex("#3A3676"), ArtPalette.Hex("#2D4A6E"), ArtPalette.Hex("#3E7A6A"), ArtPalette.Hex("#4A3A5E")),
        new("Forest", ArtPalette.Hex("#86D6C4"), ArtPalette.Hex("#C8EDC0"), ArtPalette.Hex("#F1F7CF"),
            ArtPalette.Hex("#8FC7A4"), ArtPalette.Hex("#3F9A5A"), ArtPalette.Hex("#5DB54A"), ArtPalette.Hex("#7A5A3E")),
        new("Ice", ArtPalette.Hex("#5FB8F0"), ArtPalette.Hex("#BFE8FF"), ArtPalette.Hex("#F2FBFF"),
            ArtPalette.Hex("#B4D6F0"), ArtPalette.Hex("#8CCBEF"), ArtPalette.Hex("#E8F7FF"), ArtPalette.Hex("#7FB0D8")),
        new("PinkSnow", ArtPalette.Hex("#F090BC"), ArtPalette.Hex("#FFC8E0"), ArtPalette.Hex("#FFEFF6"),
            ArtPalette.Hex("#E9B4D2"), ArtPalette.Hex("#F4A6C8"), ArtPalette.Hex("#FFF4F8"), ArtPalette.Hex("#C48AB0")),
        new("Space", ArtPalette.Hex("#07061C"), ArtPalette.Hex("#231248"), ArtPalette.Hex("#4A1F6E"),
            ArtPalette.Hex("#3A2566"), ArtPalette.Hex("#5A4A8A"), ArtPalette.Hex("#9A8FB8"), ArtPalette.Hex("#5C5278")),
    ];
}
