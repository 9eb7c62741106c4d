namespace Kelbrin.Collection;

/// <summary>The display name of each species, by species number (set by the screen from the species table).</summary>
public sealed class SpecScript : Behaviour
{
    public string[] spec = [];

    /// <summary>The name of <paramref name="species"/>, or an empty text for a number the table does not hold.</summary>
    public string NameOf(int species) => species >= 0 && species < spec.Length ? spec[species] : string.Empty;
}
