namespace Kelbrin.Platform.Resources.Art;

/// <summary>A rectangle of whole pixels: left, top (rows counted from the top), width and height.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    public bool Intersects(PixelRect other) =>
        X < other.Right && other.X < Right && Y < other.Bottom && other.Y < Bottom;

    /// <summary>The rectangle grown by <paramref name="amount"/> pixels on every side.</summary>
    public PixelRect Inflate(int amount) => new(X - amount, Y - amount, Width + (2 * amount), Height + (2 * amount));
}
