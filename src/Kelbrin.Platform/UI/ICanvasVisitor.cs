using Kelbrin.Platform.Rendering;

namespace Kelbrin.Platform.UI;

/// <summary>What a walk over a canvas reports, in draw order (drawing and pointer hits share the walk).</summary>
internal interface ICanvasVisitor
{
    /// <summary>A live graphic, at its place on screen.</summary>
    void Graphic(Graphic graphic, in UINode node, in UIEffects effects);

    /// <summary>A live mask: what follows, up to the matching <see cref="EndClip"/>, lies inside its rectangle.</summary>
    void BeginClip(Rect screenRect);

    void EndClip();

    /// <summary>A live input field, after its children (its text) were visited.</summary>
    void AfterChildren(InputField field, in UINode node);
}
