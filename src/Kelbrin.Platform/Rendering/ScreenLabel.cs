using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Rendering;

/// <summary>A line of text in the default font at a fixed place of the logical screen (pixels, origin top left).</summary>
public sealed class ScreenLabel : Behaviour, IDrawSource
{
    public string text = string.Empty;
    public float x;
    public float y;
    public float size = 20f;
    public Color color = Color.white;
    public int order;

    public int DrawOrder => order;

    public void AddTo(DrawList list) => list.Text(text, x, y, size, color);

    internal override void EngineEnable() => World.Current.GetSystem<RenderSystem>().Register(this);

    internal override void EngineDisable() => World.Current.GetSystem<RenderSystem>().Unregister(this);
}
