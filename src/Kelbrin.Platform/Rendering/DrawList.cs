using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Rendering;

/// <summary>What a frame draws, made in the render phase from the world's state. Drawing backends only read it; the
/// list's storage is reused from frame to frame.</summary>
public sealed class DrawList
{
    private DrawCommand[] _items = new DrawCommand[256];

    public int Count { get; private set; }

    /// <summary>Colour the frame is cleared to.</summary>
    public Color Background { get; set; } = new(0.12f, 0.15f, 0.2f, 1f);

    public ReadOnlySpan<DrawCommand> Commands => _items.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public void Add(in DrawCommand command)
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        _items[Count++] = command;
    }

    public void Rect(float x, float y, float width, float height, Color color) =>
        Add(new DrawCommand(DrawCommandKind.Rect, x, y, width, height, color));

    public void Text(string text, float x, float y, float size, Color color) =>
        Add(new DrawCommand(DrawCommandKind.Text, x, y, 0f, size, color, text, size));
}
