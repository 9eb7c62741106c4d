using Kelbrin.Platform.Core;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;

namespace Kelbrin.Platform.Rendering;

/// <summary>
/// Collects the frame's drawing from the draw sources in the render phase. A source opens a group with its sort key
/// (sorting layer, order in layer, depth), adds quads, meshes, texts and clips in its own order, and closes it; the
/// groups are then sorted stably into draw order and the commands grouped by texture where that changes nothing on
/// screen. Work that would draw nothing (no alpha, no area, outside the screen or the clip) is dropped here.
/// </summary>
public sealed class DrawListBuilder
{
    private static readonly Comparison<DrawGroup> s_compare = DrawGroup.Compare;

    private DrawCommand[] _staged = new DrawCommand[256];
    private int[] _keys = new int[256];
    private Rect[] _bounds = new Rect[256];
    private int[] _order = new int[256];
    private DrawGroup[] _groups = new DrawGroup[128];
    private Rect[] _clips = new Rect[8];
    private int _stagedCount;
    private int _groupCount;
    private int _clipDepth;
    private bool _inGroup;
    private DrawList _list = null!;

    internal DrawListBuilder()
    {
    }

    /// <summary>The world's sorting layers.</summary>
    public SortingLayers SortingLayers { get; private set; } = null!;

    /// <summary>True when a main camera draws the world this frame.</summary>
    public bool HasCamera { get; private set; }

    /// <summary>World to screen through the main camera (valid when <see cref="HasCamera"/>).</summary>
    public ScreenMapping CameraMapping { get; private set; }

    /// <summary>The logical screen, pixels.</summary>
    public Rect Screen { get; private set; }

    /// <summary>The font of texts that name none (<see cref="RenderSystem.DefaultFont"/>).</summary>
    public Font? DefaultFont { get; private set; }

    internal void Begin(DrawList list, SortingLayers layers, Camera? camera, int screenWidth, int screenHeight, Font? defaultFont)
    {
        _list = list;
        DefaultFont = defaultFont;
        SortingLayers = layers;
        list.Clear();
        _stagedCount = 0;
        _groupCount = 0;
        _clipDepth = 0;
        _inGroup = false;
        Screen = new Rect(0f, 0f, screenWidth, screenHeight);
        HasCamera = camera is not null;
        CameraMapping = camera is null ? default : ScreenMapping.FromCamera(camera, screenWidth, screenHeight);
    }

    /// <summary>Opens a group that sorts as one item. <paramref name="layer"/> is a sorting layer value
    /// (<see cref="SortingLayers.ValueOf"/>), <paramref name="depth"/> the world z (larger is drawn first).</summary>
    public void BeginGroup(int layer, int order, float depth)
    {
        if (_inGroup)
        {
            throw new InvalidOperationException("A draw group is already open; close it with EndGroup first.");
        }

        if (_groupCount == _groups.Length)
        {
            Array.Resize(ref _groups, _groups.Length * 2);
        }

        _groups[_groupCount] = new DrawGroup
        {
            Layer = layer,
            Order = order,
            Depth = depth,
            Sequence = _groupCount,
            First = _stagedCount,
        };
        _inGroup = true;
    }

    /// <summary>Closes the open group; clips it left open are closed.</summary>
    public void EndGroup()
    {
        RequireGroup();
        while (_clipDepth > 0)
        {
            PopClip();
        }

        ref var g = ref _groups[_groupCount++];
        g.Count = _stagedCount - g.First;
        _inGroup = false;
    }

    /// <summary>Adds a quad: <paramref name="source"/> of atlas page <paramref name="page"/> (−1: plain colour) into the
    /// screen rectangle <paramref name="destination"/>, turned clockwise by <paramref name="rotation"/> degrees about
    /// the screen point <paramref name="pivot"/>.</summary>
    public void AddQuad(int page, Rect source, Rect destination, Vector2 pivot, float rotation, bool flipX, bool flipY, Color color)
    {
        RequireGroup();
        if (!(color.a > 0f) || !(destination.width > 0f) || !(destination.height > 0f))
        {
            return;
        }

        var bounds = rotation == 0f ? destination : TurnedBounds(destination, pivot, rotation);
        if (!Visible(bounds))
        {
            return;
        }

        Stage(new DrawCommand
        {
            Kind = DrawCommandKind.Quad,
            Page = page < 0 ? -1 : page,
            Source = page < 0 ? default : source,
            Destination = destination,
            Pivot = pivot,
            Rotation = rotation,
            FlipX = flipX,
            FlipY = flipY,
            Color = color,
            Bounds = bounds,
        });
    }

    /// <summary>Adds a quad given in local units around a screen point: <paramref name="local"/> is a rectangle with y up
    /// relative to <paramref name="origin"/>, and one local unit is <paramref name="pixelsX"/> screen pixels across and
    /// <paramref name="pixelsY"/> down (negative for y up; a mirroring scale makes either change sign, which mirrors the
    /// texture). <paramref name="rotation"/> is clockwise on screen, about <paramref name="origin"/>.</summary>
    public void AddLocalQuad(int page, Rect source, Rect local, Vector2 origin, float pixelsX, float pixelsY, float rotation,
        bool flipX, bool flipY, Color color)
    {
        var ax = origin.x + (local.xMin * pixelsX);
        var bx = origin.x + (local.xMax * pixelsX);
        var ay = origin.y + (local.yMax * pixelsY);
        var by = origin.y + (local.yMin * pixelsY);
        var destination = Rect.MinMaxRect(ax, ay, bx, by);

        // Local left lands on the screen's right when the scale across is negative; local top lands at the screen's
        // bottom when the scale down is positive: the picture is then mirrored on that axis.
        AddQuad(page, source, destination, origin, rotation, flipX ^ (pixelsX < 0f), flipY ^ (pixelsY > 0f), color);
    }

    /// <summary>Adds a world sprite placed like a sprite renderer: its pivot at <paramref name="position"/>, its size
    /// scaled by <paramref name="scale"/>, turned by <paramref name="zDegrees"/> (counter-clockwise in the world), seen
    /// through the main camera. Nothing is added without a camera or a sprite.</summary>
    public void AddSprite(Sprite? sprite, Vector3 position, Vector3 scale, float zDegrees, bool flipX, bool flipY, Color color)
    {
        RequireGroup();
        if (!HasCamera || sprite is null || sprite.IsDestroyed)
        {
            return;
        }

        var size = sprite.size;
        var x0 = -sprite.pivot.x * size.x;
        var y0 = -sprite.pivot.y * size.y;
        var local = new Rect(x0, y0, size.x, size.y);
        if (flipX)
        {
            // The renderer's flip mirrors the picture about its pivot.
            local = new Rect(-local.xMax, local.y, local.width, local.height);
        }

        if (flipY)
        {
            local = new Rect(local.x, -local.yMax, local.width, local.height);
        }

        var m = CameraMapping;
        var r = sprite.rect;
        AddLocalQuad(sprite.texturePage, new Rect(r.X, r.Y, r.Width, r.Height), local, m.Map(position),
            scale.x * m.ScaleX, scale.y * m.ScaleY, -zDegrees, flipX, flipY, color);
    }

    /// <summary>Adds triangles (three corners each) of atlas page <paramref name="page"/> (−1: plain colour).</summary>
    public void AddMesh(int page, ReadOnlySpan<DrawVertex> vertices, Color color)
    {
        RequireGroup();
        if (vertices.Length % 3 != 0)
        {
            throw new ArgumentException($"A mesh needs three corners per triangle, not {vertices.Length}.", nameof(vertices));
        }

        if (vertices.Length == 0 || !(color.a > 0f))
        {
            return;
        }

        var x0 = float.MaxValue;
        var y0 = float.MaxValue;
        var x1 = float.MinValue;
        var y1 = float.MinValue;
        foreach (var v in vertices)
        {
            x0 = MathF.Min(x0, v.Position.x);
            y0 = MathF.Min(y0, v.Position.y);
            x1 = MathF.Max(x1, v.Position.x);
            y1 = MathF.Max(y1, v.Position.y);
        }

        var bounds = new Rect(x0, y0, x1 - x0, y1 - y0);
        if (!Visible(bounds))
        {
            return;
        }

        var first = _list.AddVertices(vertices);
        Stage(new DrawCommand
        {
            Kind = DrawCommandKind.Mesh,
            Page = page < 0 ? -1 : page,
            Color = color,
            First = first,
            Count = vertices.Length,
            Bounds = bounds,
        });
    }

    /// <summary>Adds a text run whose box on screen is <paramref name="box"/> (effects not included).</summary>
    public void AddText(in TextRun run, Rect box)
    {
        RequireGroup();
        if (run.Layout is null || run.Layout.GlyphCount == 0 || !(run.Color.a > 0f))
        {
            return;
        }

        var bounds = box;
        var growX = MathF.Max(run.HasOutline ? run.OutlineDistance.x : 0f, run.HasShadow ? MathF.Abs(run.ShadowOffset.x) : 0f);
        var growY = MathF.Max(run.HasOutline ? run.OutlineDistance.y : 0f, run.HasShadow ? MathF.Abs(run.ShadowOffset.y) : 0f);
        if (growX > 0f || growY > 0f)
        {
            bounds = new Rect(box.x - growX, box.y - growY, box.width + (2f * growX), box.height + (2f * growY));
        }

        if (!Visible(bounds))
        {
            return;
        }

        var index = _list.AddRun(run);
        Stage(new DrawCommand
        {
            Kind = DrawCommandKind.Text,
            Destination = box,
            Color = run.Color,
            First = index,
            Bounds = bounds,
            Text = run.Text,
            FontSize = run.Size * run.ScaleY,
        });
    }

    /// <summary>Clips what follows in this group to <paramref name="screenRect"/> (within any clip already open) until
    /// the matching <see cref="PopClip"/>.</summary>
    public void PushClip(Rect screenRect)
    {
        RequireGroup();
        var clip = _clipDepth == 0 ? screenRect : Rect.Intersect(_clips[_clipDepth - 1], screenRect);
        if (_clipDepth == _clips.Length)
        {
            Array.Resize(ref _clips, _clips.Length * 2);
        }

        _clips[_clipDepth++] = clip;
        Stage(new DrawCommand { Kind = DrawCommandKind.ClipBegin, Destination = clip });
    }

    /// <summary>Ends the innermost clip; the enclosing one, if any, applies again.</summary>
    public void PopClip()
    {
        RequireGroup();
        if (_clipDepth == 0)
        {
            throw new InvalidOperationException("No clip is open.");
        }

        _clipDepth--;
        Stage(_clipDepth == 0
            ? new DrawCommand { Kind = DrawCommandKind.ClipEnd }
            : new DrawCommand { Kind = DrawCommandKind.ClipBegin, Destination = _clips[_clipDepth - 1] });
    }

    /// <summary>Sorts the groups into draw order and writes the final list.</summary>
    internal void Finish(bool groupByTexture)
    {
        if (_inGroup)
        {
            throw new InvalidOperationException("A draw source left its group open.");
        }

        var groups = _groups.AsSpan(0, _groupCount);
        groups.Sort(s_compare);
        if (_order.Length < _stagedCount)
        {
            _order = new int[_staged.Length];
        }

        var order = _order.AsSpan(0, _stagedCount);
        var n = 0;
        foreach (ref readonly var g in groups)
        {
            for (var i = 0; i < g.Count; i++)
            {
                order[n++] = g.First + i;
            }
        }

        if (groupByTexture)
        {
            TextureGrouping.Apply(order, _keys.AsSpan(0, _stagedCount), _bounds.AsSpan(0, _stagedCount));
        }

        var commands = _list.PrepareCommands(_stagedCount);
        for (var i = 0; i < order.Length; i++)
        {
            commands[i] = _staged[order[i]];
        }
    }

    private bool Visible(Rect bounds)
    {
        var area = _clipDepth == 0 ? Screen : _clips[_clipDepth - 1];
        return bounds.Overlaps(area);
    }

    private void Stage(in DrawCommand command)
    {
        if (_stagedCount == _staged.Length)
        {
            Array.Resize(ref _staged, _staged.Length * 2);
            Array.Resize(ref _keys, _staged.Length);
            Array.Resize(ref _bounds, _staged.Length);
        }

        _keys[_stagedCount] = DrawList.IsDrawing(command.Kind) ? _list.TextureKey(command) : TextureGrouping.Barrier;
        _bounds[_stagedCount] = command.Bounds;
        _staged[_stagedCount++] = command;
    }

    private void RequireGroup()
    {
        if (!_inGroup)
        {
            throw new InvalidOperationException("Open a draw group with BeginGroup before adding to it.");
        }
    }

    private static Rect TurnedBounds(Rect r, Vector2 pivot, float degrees)
    {
        var rad = degrees * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(rad);
        var x0 = float.MaxValue;
        var y0 = float.MaxValue;
        var x1 = float.MinValue;
        var y1 = float.MinValue;
        for (var i = 0; i < 4; i++)
        {
            var cx = (i & 1) == 0 ? r.xMin : r.xMax;
            var cy = (i & 2) == 0 ? r.yMin : r.yMax;
            var dx = cx - pivot.x;
            var dy = cy - pivot.y;

            // Clockwise on a y-down screen.
            var px = pivot.x + (dx * cos) - (dy * sin);
            var py = pivot.y + (dx * sin) + (dy * cos);
            x0 = MathF.Min(x0, px);
            y0 = MathF.Min(y0, py);
            x1 = MathF.Max(x1, px);
            y1 = MathF.Max(y1, py);
        }

        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }
}
