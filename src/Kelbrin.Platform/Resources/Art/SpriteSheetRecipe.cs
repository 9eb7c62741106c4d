using System.Globalization;
using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Resources.Art;

/// <summary>Several named sprites that load together, in sheet order (a sheet of book icons "bookopen0_0",
/// "bookopen0_1", …). Built at start-up with the other recipes.</summary>
public sealed class SpriteSheetRecipe
{
    public SpriteSheetRecipe(string name, IEnumerable<SpriteRecipe> sprites)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(sprites);
        var list = sprites.ToArray();
        if (list.Length == 0)
        {
            throw new ArgumentException("A sprite sheet holds at least one sprite.", nameof(sprites));
        }

        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var s in list)
        {
            ArgumentNullException.ThrowIfNull(s, nameof(sprites));
            if (!names.Add(s.Name))
            {
                throw new ArgumentException($"The sheet \"{name}\" has two sprites named \"{s.Name}\".", nameof(sprites));
            }
        }

        Name = name;
        Sprites = list;
    }

    public string Name { get; }

    /// <summary>The sprites in sheet order.</summary>
    public IReadOnlyList<SpriteRecipe> Sprites { get; }

    /// <summary>A sheet of <paramref name="count"/> cells of one size, named "<paramref name="name"/>_0",
    /// "<paramref name="name"/>_1", … in order; <paramref name="drawCell"/> gets each cell's canvas and index, and
    /// <paramref name="cellParameters"/>, when given, says what else than code each cell's drawing depends on
    /// (<see cref="SpriteRecipe.Parameters"/>).</summary>
    public static SpriteSheetRecipe Cells(string name, int count, int width, int height, Action<Canvas, int> drawCell,
        Vector2? pivot = null, float pixelsPerUnit = SpriteRecipe.DefaultPixelsPerUnit,
        Func<int, string>? cellParameters = null)
    {
        ArgumentNullException.ThrowIfNull(drawCell);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(count);
        var sprites = new SpriteRecipe[count];
        for (var i = 0; i < count; i++)
        {
            var index = i;
            var cellName = string.Create(CultureInfo.InvariantCulture, $"{name}_{i}");
            sprites[i] = new SpriteRecipe(cellName, width, height, c => drawCell(c, index), pivot,
                pixelsPerUnit, drawCell.Method.Module.Assembly)
            {
                Parameters = cellParameters?.Invoke(i) ?? string.Empty,
            };
        }

        return new SpriteSheetRecipe(name, sprites);
    }
}
