namespace Kelbrin.Platform.Rendering;

/// <summary>A live component that adds to the frame's draw list in the render phase (sprites, canvases, particles).
/// It registers with <see cref="RenderSystem"/> when it becomes live and leaves when it stops.</summary>
public interface IDrawSource
{
    /// <summary>Adds this frame's drawing: one or more groups, each opened with
    /// <see cref="DrawListBuilder.BeginGroup"/> and closed with <see cref="DrawListBuilder.EndGroup"/>.</summary>
    void AddTo(DrawListBuilder builder);
}
