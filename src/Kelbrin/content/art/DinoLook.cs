namespace Kelbrin.Content.Art;

/// <summary>What tells one dinosaur line from another in the shared body model: main colour, belly colour and
/// feature. The feature colour, when not given, is derived from the other two.</summary>
internal sealed record DinoLook(Color MainColor, Color BellyColor, DinoFeature Feature, Color? FeatureColor = null)
{
    /// <summary>The colour of spikes, plates, horns or crest.</summary>
    public Color Accent => FeatureColor ?? ArtPalette.Darken(ArtPalette.Mix(MainColor, BellyColor, 0.25f), 0.2f);
}
