using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Rendering;

/// <summary>
/// What a frame draws, rebuilt in the render phase from the world's state; drawing backends only read it, in list
/// order, between the render phase and the next frame. The storage is kept from frame to frame, so a steady scene
/// rebuilds it without allocating. README.md in this folder states the contract.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] _commands = new DrawCommand[256];
    private TextRun[] _runs = new TextRun[32];
    private DrawVertex[] _vertices = new DrawVertex[64];
    private int _runCount;
    private int _vertexCount;

    /// <summary>Number of commands.</summary>
    public int Count { get; private set; }

    /// <summary>Colour the frame is cleared to (the main camera's background).</summary>
    public Color Background { get; set; } = new(0.12f, 0.15f, 0.2f, 1f);

    /// <summary>The commands in draw order.</summary>
    public ReadOnlySpan<DrawCommand> Commands => _commands.AsSpan(0, Count);

    /// <summary>The texts that <see cref="DrawCommandKind.Text"/> commands point to.</summary>
    public ReadOnlySpan<TextRun> TextRuns => _runs.AsSpan(0, _runCount);

    /// <summary>The triangle corners that <see cref="DrawCommandKind.Mesh"/> commands point to.</summary>
    public ReadOnlySpan<DrawVertex> Vertices => _vertices.AsSpan(0, _vertexCount);

    /// <summary>How many times drawing the list in order changes texture (a plain-colour quad, each atlas page and each
    /// font count as textures of their own); the first texture counts as one. Clip commands do not count.</summary>
    public int TextureSwitches
    {
        get
        {
            var switches = 0;
            var current = int.MinValue;
            foreach (ref readonly var c in Commands)
            {
                if (!IsDrawing(c.Kind))
                {
                    continue;
                }

                var key = TextureKey(c);
                if (key != current)
                {
                    switches++;
                    current = key;
                }
            }

            return switches;
        }
    }

    /// <summary>The run of a text command.</summary>
    public ref readonly TextRun RunOf(in DrawCommand command)
    {
        if (command.Kind != DrawCommandKind.Text)
        {
            throw new ArgumentException("Only text commands have a text run.", nameof(command));
        }

        return ref _runs[command.First];
    }

    /// <summary>The triangle corners of a mesh command.</summary>
    public ReadOnlySpan<DrawVertex> VerticesOf(in DrawCommand command)
    {
        if (command.Kind != DrawCommandKind.Mesh)
        {
            throw new ArgumentException("Only mesh commands have vertices.", nameof(command));
        }

        return _vertices.AsSpan(command.First, command.Count);
    }

    internal static bool IsDrawing(DrawCommandKind kind) => kind is DrawCommandKind.Quad or DrawCommandKind.Mesh or DrawCommandKind.Text;

    /// <summary>Which texture a drawing command binds: the page for quads and meshes (−1 plain colour), a value below
    /// −1 per font for texts.</summary>
    internal int TextureKey(in DrawCommand c) => c.Kind == DrawCommandKind.Text ? -2 - _runs[c.First].FontId : c.Page;

    internal void Clear()
    {
        Count = 0;
        _runCount = 0;
        _vertexCount = 0;
    }

    internal Span<DrawCommand> PrepareCommands(int count)
    {
        if (_commands.Length < count)
        {
            Array.Resize(ref _commands, Math.Max(count, _commands.Length * 2));
        }

        Count = count;
        return _commands.AsSpan(0, count);
    }

    internal int AddRun(in TextRun run)
    {
        if (_runCount == _runs.Length)
        {
            Array.Resize(ref _runs, _runs.Length * 2);
        }

        _runs[_runCount] = run;
        return _runCount++;
    }

    internal int AddVertices(ReadOnlySpan<DrawVertex> vertices)
    {
        if (_vertexCount + vertices.Length > _vertices.Length)
        {
            Array.Resize(ref _vertices, Math.Max(_vertexCount + vertices.Length, _vertices.Length * 2));
        }

        vertices.CopyTo(_vertices.AsSpan(_vertexCount));
        var first = _vertexCount;
        _vertexCount += vertices.Length;
        return first;
    }
}
