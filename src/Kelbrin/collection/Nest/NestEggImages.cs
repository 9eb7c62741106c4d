using Kelbrin.Platform.Resources;
using Kelbrin.State;

namespace Kelbrin.Collection;

/// <summary>The nest's egg pictures by egg line: the first 29 of the icon catalogue's egg pictures, so the nest, the
/// battles and the icons show the same egg.</summary>
public static class NestEggImages
{
    /// <summary>Egg lines that hatch.</summary>
    public const int LineCount = CharacterInstantiating.LastEggLine + 1;

    /// <summary>The picture of egg line <paramref name="line"/>, filling the central state's pictures first when they
    /// are not there yet. A line the game does not know hatches as line 0 and shows line 0's egg, so such an egg can
    /// still be chosen and hatched.</summary>
    public static Sprite? Of(ControlTowerScript state, int line)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (state.EggImages.Length < LineCount)
        {
            Fill(state);
        }

        var images = state.EggImages;
        if (images.Length == 0)
        {
            return null;
        }

        return images[line >= 0 && line < images.Length ? line : 0];
    }

    /// <summary>Takes the catalogue's egg pictures into <see cref="ControlTowerScript.EggImages"/>.</summary>
    public static void Fill(ControlTowerScript state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (Z_SpeciesManager.instance is not { } icons || !icons || icons.EggSprites.Length < LineCount)
        {
            return;
        }

        var images = new Sprite[LineCount];
        for (var i = 0; i < LineCount; i++)
        {
            // A missing sheet leaves a gap, which shows as a spot without an egg picture.
            images[i] = icons.EggSprites[i]!;
        }

        state.EggImages = images;
    }
}
