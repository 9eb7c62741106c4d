namespace Kelbrin.Platform.UI.Typography;

/// <summary>Where each line sits inside the layout width.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
