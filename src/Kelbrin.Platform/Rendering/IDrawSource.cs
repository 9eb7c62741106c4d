namespace Kelbrin.Platform.Rendering;

/// <summary>A live component that adds to the frame's draw list in the render phase.</summary>
public interface IDrawSource
{
    /// <summary>Order among sources: lower draws first (underneath).</summary>
    int DrawOrder { get; }

    void AddTo(DrawList list);
}
