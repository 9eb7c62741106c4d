using Kelbrin.Platform.Audio.Synthesis;

namespace Kelbrin.Content.Sound;

/// <summary>
/// Dinosaur cries: a saw roar with some breath noise, sweeping down with vibrato through a low-pass. Each line has its
/// own pitch and timbre; each stage sounds a step (three semitones) lower and a little longer; bosses cry longer still.
/// </summary>
public static class CryRecipes
{
    /// <summary>Stages a dinosaur can reach: 0 (hatchling) to 3.</summary>
    public const int StageCount = 4;

    /// <summary>Semitones lower per stage.</summary>
    public const double StageStep = 3.0;

    /// <summary>How much longer a boss's cry is than the same species' ordinary one.</summary>
    public const double BossLengthening = 1.6;

    /// <summary>Base pitch of stage 0 of line 0, Hz; other lines sit up to 16 semitones above.</summary>
    private const double LowestHz = 220.0;

    public static SoundRecipe DinoCry(int line, int stage, bool isBoss)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(line);
        ArgumentOutOfRangeException.ThrowIfNegative(stage);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(stage, StageCount);

        // Stepping by fifths (7 of 17 semitones) spreads neighbouring lines apart in pitch.
        double semitones = line * 7 % 17 - StageStep * stage;
        double baseHz = LowestHz * Math.Pow(2.0, semitones / 12.0);

        // The line's timbre comes from a generator seeded by the line, so it is fixed but differs line to line.
        var timbre = new CryTimbre(line);
        double duration = (0.32 + 0.06 * stage) * (isBoss ? BossLengthening : 1.0);

        var roar = new SynthVoice
        {
            Wave = Waveform.Saw,
            StartHz = baseHz * timbre.Rise,
            EndHz = baseHz * timbre.Fall,
            Duration = duration,
            Envelope = new Envelope(0.025, duration * 0.35, 0.6, duration * 0.4),
            VibratoDepth = timbre.VibratoDepth * (isBoss ? 1.5 : 1.0),
            VibratoHz = timbre.VibratoHz,
            NoiseMix = timbre.Breath,
            LowPassHz = timbre.CutoffHz,
            HighPassHz = 80.0,
            Seed = (uint)line + 100,
        };

        // A second saw a few cents off gives the roar body; bosses get it an octave down as well.
        var body = roar with
        {
            StartHz = roar.StartHz * (isBoss ? 0.5 : 1.006),
            EndHz = roar.EndHz * (isBoss ? 0.5 : 1.006),
            NoiseMix = 0.0,
            Volume = isBoss ? 0.7 : 0.5,
        };
        return new SoundRecipe(roar, body) { Volume = 0.55 };
    }

    /// <summary>The per-line choices, drawn in a fixed order from a generator seeded by the line.</summary>
    private readonly struct CryTimbre
    {
        public CryTimbre(int line)
        {
            var random = new Pcg32((uint)line);
            Rise = 1.1 + 0.2 * random.NextDouble();
            Fall = 0.55 + 0.2 * random.NextDouble();
            VibratoDepth = 0.3 + 0.5 * random.NextDouble();
            VibratoHz = 5.0 + 4.0 * random.NextDouble();
            Breath = 0.08 + 0.17 * random.NextDouble();
            CutoffHz = 1500.0 + 2000.0 * random.NextDouble();
        }

        public double Rise { get; }

        public double Fall { get; }

        public double VibratoDepth { get; }

        public double VibratoHz { get; }

        public double Breath { get; }

        public double CutoffHz { get; }
    }
}
