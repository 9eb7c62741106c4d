using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Rendering;

/// <summary>Collects the frame's draw list from the live draw sources in the render phase (after late updates).</summary>
public sealed class RenderSystem : WorldSystem
{
    private readonly List<IDrawSource> _sources = new();
    private bool _sorted = true;

    public DrawList DrawList { get; } = new();

    internal void Register(IDrawSource source)
    {
        _sources.Add(source);
        _sorted = false;
    }

    internal void Unregister(IDrawSource source) => _sources.Remove(source);

    protected internal override void RenderPhase()
    {
        if (!_sorted)
        {
            // Stable: equal orders keep the order in which sources became live.
            var ordered = _sources.OrderBy(s => s.DrawOrder).ToList();
            _sources.Clear();
            _sources.AddRange(ordered);
            _sorted = true;
        }

        DrawList.Clear();
        foreach (var s in _sources)
        {
            s.AddTo(DrawList);
        }
    }
}
