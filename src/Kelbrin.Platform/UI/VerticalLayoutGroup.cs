namespace Kelbrin.Platform.UI;

/// <summary>Places the children top to bottom from the top inner margin (render phase).</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    internal override void SetLayout() => Stack(vertical: true);
}
