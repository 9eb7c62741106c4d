using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Rendering;

/// <summary>A filled rectangle at a fixed place of the logical screen (pixels, origin top left).</summary>
public sealed class ScreenRect : Behaviour, IDrawSource
{
    public float x;
    public float y;
    public float width = 100f;
    public float height = 100f;
    public Color color = Color.white;
    public int order;

    public int DrawOrder => order;

    public void AddTo(DrawList list) => list.Rect(x, y, width, height, color);

    internal override void EngineEnable() => World.Current.GetSystem<RenderSystem>().Register(this);

    internal override void EngineDisable() => World.Current.GetSystem<RenderSystem>().Unregister(this);
}
