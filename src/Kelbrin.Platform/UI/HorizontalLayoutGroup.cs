namespace Kelbrin.Platform.UI;

/// <summary>Places the children left to right from the left inner margin (render phase).</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    internal override void SetLayout() => Stack(vertical: false);
}
