using System.Collections.Immutable;

namespace Kelbrin.Platform.Audio.Synthesis;

/// <summary>
/// A musical scale: a root note (MIDI number, 60 = middle C) and the semitone offsets of its degrees within one octave.
/// Degrees count up from the root across octaves (degree <c>Size</c> is the root an octave higher; negative degrees go
/// below). Used by the music sequencer at start-up.
/// </summary>
public sealed record Scale(int Root, ImmutableArray<int> Intervals)
{
    public static Scale Major(int root) => new(root, [0, 2, 4, 5, 7, 9, 11]);

    /// <summary>The natural minor (aeolian) scale.</summary>
    public static Scale Minor(int root) => new(root, [0, 2, 3, 5, 7, 8, 10]);

    public static Scale Dorian(int root) => new(root, [0, 2, 3, 5, 7, 9, 10]);

    public static Scale MajorPentatonic(int root) => new(root, [0, 2, 4, 7, 9]);

    /// <summary>Degrees per octave.</summary>
    public int Size => Intervals.Length;

    /// <summary>The MIDI note of a degree.</summary>
    public int Note(int degree)
    {
        int octave = (int)Math.Floor(degree / (double)Size);
        int inOctave = degree - octave * Size;
        return Root + 12 * octave + Intervals[inOctave];
    }

    /// <summary>True when the note's pitch class belongs to the scale.</summary>
    public bool Contains(int note)
    {
        int pitchClass = ((note - Root) % 12 + 12) % 12;
        return Intervals.Contains(pitchClass);
    }

    /// <summary>The degree whose note is nearest to <paramref name="note"/> (the lower one on a tie).</summary>
    public int NearestDegree(int note)
    {
        int guess = (int)Math.Floor((note - Root) / 12.0) * Size;
        int best = guess;
        for (int degree = guess - Size; degree <= guess + 2 * Size; degree++)
        {
            if (Math.Abs(Note(degree) - note) < Math.Abs(Note(best) - note))
            {
                best = degree;
            }
        }

        return best;
    }

    internal void Validate(string paramName)
    {
        if (Intervals.IsDefaultOrEmpty || Intervals[0] != 0)
        {
            throw new ArgumentException("A scale starts at its root (first interval 0).", paramName);
        }

        for (int i = 1; i < Intervals.Length; i++)
        {
            if (Intervals[i] <= Intervals[i - 1] || Intervals[i] >= 12)
            {
                throw new ArgumentException("Scale intervals must rise within one octave.", paramName);
            }
        }

        if (Root is < 12 or > 108)
        {
            throw new ArgumentOutOfRangeException(paramName, Root, "The scale root must be a MIDI note from 12 to 108.");
        }
    }
}
