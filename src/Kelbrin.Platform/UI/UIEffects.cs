namespace Kelbrin.Platform.UI;

/// <summary>The live shadow and outline on an element's object, found while walking a canvas.</summary>
internal readonly struct UIEffects
{
    public UIEffects(Shadow? shadow, Outline? outline)
    {
        Shadow = shadow;
        Outline = outline;
    }

    public Shadow? Shadow { get; }

    public Outline? Outline { get; }
}
