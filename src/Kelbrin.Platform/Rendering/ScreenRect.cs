using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Rendering;

/// <summary>A filled rectangle at a fixed place of the logical screen (pixels, origin top left), for placeholder
/// screens and tools: it sorts in the "Default" layer by <see cref="order"/> at depth 0. Drawn in the render phase.</summary>
public sealed class ScreenRect : Behaviour, IDrawSource
{
    public float x;
    public float y;
    public float width = 100f;
    public float height = 100f;
    public Color color = Color.white;
    public int order;

    public void AddTo(DrawListBuilder builder)
    {
        builder.BeginGroup(builder.SortingLayers.ValueOf(SortingLayers.DefaultName), order, 0f);
        var r = new Rect(x, y, width, height);
        builder.AddQuad(-1, default, r, r.position, 0f, false, false, color);
        builder.EndGroup();
    }

    internal override void EngineEnable() => World.Current.GetSystem<RenderSystem>().Register(this);

    internal override void EngineDisable() => World.Current.GetSystem<RenderSystem>().Unregister(this);
}
