namespace Kelbrin.State;

/// <summary>
/// Repairs for values the companion stores take over from their files, which are outside input: arrays of any length
/// (or none), counts below zero, and floats that are not finite (no later arithmetic brings those back).
/// </summary>
internal static class StoreValues
{
    /// <summary>A new array of <paramref name="size"/> entries holding the entries of <paramref name="stored"/> that fit;
    /// an absent array reads as empty.</summary>
    public static T[] Resized<T>(T[]? stored, int size)
    {
        var made = new T[size];
        if (stored is not null)
        {
            Array.Copy(stored, made, Math.Min(stored.Length, size));
        }

        return made;
    }

    /// <summary>A count or level: never below zero.</summary>
    public static int Count(int stored) => Math.Max(stored, 0);

    /// <summary>Seconds within 0 to <paramref name="max"/>; a value that is not a number reads as 0.</summary>
    public static float Seconds(float stored, float max) => float.IsNaN(stored) ? 0f : Math.Clamp(stored, 0f, max);
}
