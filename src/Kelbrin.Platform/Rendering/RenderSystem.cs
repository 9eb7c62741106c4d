using Kelbrin.Platform.Core;
using Kelbrin.Platform.Resources.Art;
using Kelbrin.Platform.Services;
using Kelbrin.Platform.UI;

namespace Kelbrin.Platform.Rendering;

/// <summary>
/// Builds the frame's <see cref="DrawList"/> in the render phase (after the late updates): screen-space canvases follow
/// the camera and layout groups place their children, then every live draw source adds its groups, and the groups are
/// sorted into draw order. Also holds the world's sorting layers and the default font of texts without one.
/// </summary>
public sealed class RenderSystem : WorldSystem
{
    private readonly List<IDrawSource> _sources = new();
    private readonly DrawListBuilder _builder = new();

    public DrawList DrawList { get; } = new();

    /// <summary>Late in the render phase, so other systems' render-phase work is done before the list is built.</summary>
    protected internal override int Order => 1000;

    public SortingLayers SortingLayers { get; } = new();

    /// <summary>The font of texts whose font is not set (the host sets it from its font library at start-up).</summary>
    public Font? DefaultFont { get; set; }

    /// <summary>Move commands next to others of the same texture where nothing between overlaps them (on by default;
    /// switched off, the list is exactly the sorted order).</summary>
    public bool GroupByTexture { get; set; } = true;

    /// <summary>The atlas pages quads refer to by page id; the desktop backend uploads them as textures.</summary>
    public IReadOnlyList<AtlasPage> TexturePages { get; set; } = [];

    /// <summary>The font files text runs refer to by font id; the desktop backend loads them.</summary>
    public IReadOnlyList<FontFile> FontFiles { get; set; } = [];

    /// <summary>Number of live draw sources.</summary>
    public int SourceCount => _sources.Count;

    /// <summary>Draw sources become live in this order, which breaks ties between equal sort keys.</summary>
    internal void Register(IDrawSource source)
    {
        if (!_sources.Contains(source))
        {
            _sources.Add(source);
        }
    }

    internal void Unregister(IDrawSource source) => _sources.Remove(source);

    /// <summary>Whether the render phase rebuilds the draw list every frame. A headless measurement of game logic
    /// alone turns it off; nothing that draws or reads the list should.</summary>
    public bool RebuildEveryFrame { get; set; } = true;

    protected internal override void RenderPhase()
    {
        if (RebuildEveryFrame)
        {
            Rebuild();
        }
    }

    /// <summary>Builds the draw list from the current state (the render phase does this every frame).</summary>
    public void Rebuild()
    {
        World.FindSystem<UISystem>()?.Prepare();
        var camera = Camera.main;
        if (camera is not null)
        {
            DrawList.Background = camera.backgroundColor;
        }

        _builder.Begin(DrawList, SortingLayers, camera, Screen.width, Screen.height, DefaultFont);
        foreach (var s in _sources)
        {
            s.AddTo(_builder);
        }

        _builder.Finish(GroupByTexture);
    }
}
