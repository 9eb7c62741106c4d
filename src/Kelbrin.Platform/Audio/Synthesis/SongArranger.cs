using System.Collections.Immutable;
using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Audio.Synthesis;

/// <summary>
/// Composes a song's notes from its recipe: a pad chord per bar, a bass line on the chord roots, a drum pattern, and a
/// lead melody built from a few one-bar motifs, so the loop repeats itself the way a tune does rather than wandering.
/// </summary>
internal static class SongArranger
{
    private const int Steps = Sequencer.StepsPerBar;

    /// <summary>The lead's register centres on D5; it ranges an octave either side.</summary>
    private const int LeadCentre = 74;

    /// <summary>Bass notes sit in the octave from C2.</summary>
    private const int BassLowest = 36;

    /// <summary>Pad chord tones sit within a tritone of D4, which voices successive chords close together.</summary>
    private const int PadCentre = 62;

    /// <summary>
    /// The motif of each bar of an eight-bar phrase: bars sharing a motif share rhythm and melodic choices (bars 0 and 4
    /// repeat exactly when the progression has four chords). The loop's last bar is always a cadence instead.
    /// </summary>
    private static readonly int[] MotifOfBar = [0, 1, 0, 2, 0, 1, 0, 2];

    private static readonly int[] WalkSteps = [-3, -2, -1, -1, 1, 1, 2, 3];

    private enum BassNote
    {
        Root,
        Fifth,
        Octave,
    }

    private static readonly (int Step, int Length, BassNote Note)[] SparseBass =
        [(0, 8, BassNote.Root), (8, 8, BassNote.Fifth)];

    private static readonly (int Step, int Length, BassNote Note)[] SyncopatedBass =
        [(0, 3, BassNote.Root), (3, 3, BassNote.Root), (6, 2, BassNote.Octave), (8, 3, BassNote.Root),
         (11, 3, BassNote.Fifth), (14, 2, BassNote.Octave)];

    private static readonly (int Step, int Length, BassNote Note)[] WalkingBass =
        [(0, 4, BassNote.Root), (4, 2, BassNote.Root), (6, 2, BassNote.Fifth), (8, 4, BassNote.Root),
         (12, 2, BassNote.Octave), (14, 2, BassNote.Fifth)];

    private static readonly (int Step, int Length, BassNote Note)[] DrivingBass =
        [(0, 2, BassNote.Root), (2, 2, BassNote.Root), (4, 2, BassNote.Octave), (6, 2, BassNote.Root),
         (8, 2, BassNote.Root), (10, 2, BassNote.Fifth), (12, 2, BassNote.Octave), (14, 2, BassNote.Root)];

    public static ImmutableArray<NoteEvent> Arrange(SongRecipe song)
    {
        var events = ImmutableArray.CreateBuilder<NoteEvent>();
        var seeds = new Pcg32(song.Seed);
        uint leadSeed = seeds.NextUInt();
        var bassChoice = new Pcg32(seeds.NextUInt());
        var drumChoice = new Pcg32(seeds.NextUInt());

        var bassPattern = song.Energy switch
        {
            < 0.35 => SparseBass,
            < 0.75 => bassChoice.Chance(0.5) ? SyncopatedBass : WalkingBass,
            _ => DrivingBass,
        };
        bool extraKick = drumChoice.Chance(0.5);

        for (int bar = 0; bar < song.Bars; bar++)
        {
            int chord = song.Progression[bar % song.Progression.Length];
            AddPad(events, song.Scale, bar, chord);
            if (song.Bass)
            {
                AddBass(events, song.Scale, bar, chord, bassPattern);
            }

            if (song.Drums)
            {
                AddDrums(events, song.Energy, bar, isLastBar: bar == song.Bars - 1, extraKick);
            }

            if (song.Lead != LeadStyle.None)
            {
                bool cadence = bar == song.Bars - 1;
                int motif = cadence ? 3 : MotifOfBar[bar % MotifOfBar.Length];
                AddLead(events, song, bar, chord, new Pcg32(leadSeed + (uint)motif * 7919u), cadence);
            }
        }

        return events.ToImmutable();
    }

    private static void AddPad(ImmutableArray<NoteEvent>.Builder events, Scale scale, int bar, int chord)
    {
        for (int tone = 0; tone < 3; tone++)
        {
            int note = NearOctave(scale.Note(chord + 2 * tone), PadCentre - 6);
            events.Add(new NoteEvent(SongTrack.Pad, bar * Steps, Steps, note, 0.8));
        }
    }

    private static void AddBass(
        ImmutableArray<NoteEvent>.Builder events,
        Scale scale,
        int bar,
        int chord,
        (int Step, int Length, BassNote Note)[] pattern)
    {
        int root = NearOctave(scale.Note(chord), BassLowest);
        // A pentatonic or modal chord root may lack a fifth in the scale; the octave never clashes.
        int fifth = scale.Contains(root + 7) ? root + 7 : root + 12;
        foreach (var (step, length, kind) in pattern)
        {
            int note = kind switch
            {
                BassNote.Fifth => fifth,
                BassNote.Octave => root + 12,
                _ => root,
            };
            double velocity = step % 4 == 0 ? 1.0 : 0.8;
            events.Add(new NoteEvent(SongTrack.Bass, bar * Steps + step, length, note, velocity));
        }
    }

    private static void AddDrums(
        ImmutableArray<NoteEvent>.Builder events,
        double energy,
        int bar,
        bool isLastBar,
        bool extraKick)
    {
        int at = bar * Steps;
        bool fill = isLastBar && energy >= 0.5;

        int[] kicks = energy >= 0.8 ? [0, 4, 8, 12] : [0, 8];
        foreach (int step in kicks)
        {
            Drum(events, at + step, DrumSound.Kick, energy < 0.35 ? 0.7 : 1.0);
        }

        if (energy >= 0.5)
        {
            Drum(events, at + (extraKick ? 10 : 6), DrumSound.Kick, 0.75);
        }

        double snareVelocity = energy < 0.35 ? 0.45 : 0.85;
        Drum(events, at + 4, DrumSound.Snare, snareVelocity);
        Drum(events, at + 12, DrumSound.Snare, snareVelocity);
        if (fill)
        {
            Drum(events, at + 13, DrumSound.Snare, 0.5);
            Drum(events, at + 14, DrumSound.Snare, 0.65);
            Drum(events, at + 15, DrumSound.Snare, 0.8);
        }

        for (int step = 0; step < Steps; step++)
        {
            bool play = energy >= 0.8 || (energy >= 0.3 ? step % 2 == 0 : step % 4 == 2);
            if (!play || (fill && step >= 13))
            {
                continue;
            }

            double velocity = step % 4 == 0 ? 0.9 : step % 2 == 0 ? 0.7 : 0.5;
            Drum(events, at + step, DrumSound.Hat, velocity);
        }
    }

    private static void Drum(ImmutableArray<NoteEvent>.Builder events, int step, DrumSound drum, double velocity) =>
        events.Add(new NoteEvent(SongTrack.Drums, step, 1, 0, velocity, drum));

    private static void AddLead(
        ImmutableArray<NoteEvent>.Builder events,
        SongRecipe song,
        int bar,
        int chord,
        Pcg32 choices,
        bool cadence)
    {
        Scale scale = song.Scale;
        int size = scale.Size;
        int centre = scale.NearestDegree(LeadCentre);
        bool[] onsets = Rhythm(ref choices, song.Energy);
        // A cadence keeps the motif's first half and then holds a chord tone, so the loop breathes before it restarts.
        int last = cadence ? Steps / 2 : Steps;
        if (cadence)
        {
            onsets[last] = true;
        }

        int position = NearestChordTone(centre + (choices.Next(3) - 1) * 2, chord, size);
        int maxLength = song.Energy < 0.35 ? 6 : 4;
        for (int step = 0; step < Steps; step++)
        {
            if (!onsets[step] || step > last)
            {
                continue;
            }

            int move = WalkSteps[choices.Next(WalkSteps.Length)];
            // A degree of a five-note scale is a wider interval; cap the leap at two so the tune stays singable.
            if (size < 7)
            {
                move = Math.Clamp(move, -2, 2);
            }

            // Lean back towards the middle of the register once the line has wandered more than half an octave.
            if ((position - centre) * move > 0 && Math.Abs(position - centre) > size / 2)
            {
                move = -move;
            }

            if (step > 0)
            {
                position += move;
            }

            // Beats land on chord tones, so the tune follows the harmony; the notes between pass through the scale,
            // stepping past the one a tritone from the chord root, the only passing note that sounds wrong.
            if (step % 4 == 0)
            {
                position = NearestChordTone(position, chord, size);
            }
            else if (((scale.Note(position) - scale.Note(chord)) % 12 + 12) % 12 == 6)
            {
                position += move >= 0 ? 1 : -1;
            }

            position = Reflect(position, centre - size, centre + size);

            int next = step + 1;
            while (next < Steps && !onsets[next])
            {
                next++;
            }

            int length = step == last && cadence ? Steps - step : Math.Min(next - step, maxLength);
            double velocity = (step % 4 == 0 ? 0.9 : 0.75) + 0.1 * choices.NextDouble();
            events.Add(new NoteEvent(SongTrack.Lead, bar * Steps + step, length, scale.Note(position), velocity));
        }
    }

    /// <summary>Where a motif places notes: most on beats, more on off-beats and sixteenths as the energy rises.</summary>
    private static bool[] Rhythm(ref Pcg32 choices, double energy)
    {
        var onsets = new bool[Steps];
        for (int step = 0; step < Steps; step++)
        {
            double chance = step % 4 == 0 ? 0.55 + 0.4 * energy
                : step % 2 == 0 ? 0.2 + 0.5 * energy
                : Math.Max(0.0, energy - 0.45) * 0.5;
            onsets[step] = choices.NextDouble() < chance;
        }

        onsets[0] = true;
        return onsets;
    }

    private static int NearestChordTone(int degree, int chord, int size)
    {
        for (int distance = 0; distance < size; distance++)
        {
            if (IsChordTone(degree - distance, chord, size))
            {
                return degree - distance;
            }

            if (IsChordTone(degree + distance, chord, size))
            {
                return degree + distance;
            }
        }

        return degree;
    }

    private static bool IsChordTone(int degree, int chord, int size)
    {
        int offset = ((degree - chord) % size + size) % size;
        return offset is 0 or 2 or 4;
    }

    private static int Reflect(int value, int low, int high)
    {
        if (value < low)
        {
            return Math.Min(high, 2 * low - value);
        }

        return value > high ? Math.Max(low, 2 * high - value) : value;
    }

    /// <summary>The note's pitch class moved into the octave starting at <paramref name="lowest"/>.</summary>
    private static int NearOctave(int note, int lowest) => lowest + ((note - lowest) % 12 + 12) % 12;
}
