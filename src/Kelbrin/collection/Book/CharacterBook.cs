using Kelbrin.Platform.Resources;

namespace Kelbrin.Collection;

/// <summary>The persistent holder of the book pictures: a still full-body picture per species
/// (<see cref="CharacterImage"/>) and the open and closed book icons, 200 each.</summary>
public sealed class CharacterBook : Behaviour
{
    public static CharacterBook? instance;

    /// <summary>A still full-body picture per species number.</summary>
    public Sprite?[] CharacterImage = [];

    public Sprite?[] BookIcon_open = [];

    public Sprite?[] BookIcon_closed = [];

    /// <summary>Rebuilds the working copy of the book flags.</summary>
    public void bookStart()
    {
    }
}
