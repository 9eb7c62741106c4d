using Kelbrin.Platform.Audio.Synthesis;

namespace Kelbrin.Content.Sound;

/// <summary>
/// The game's fixed sound effects (interface, trailer, hits) and the dinosaur shot family. Levels peak near -3 dBFS;
/// the game plays them at its own volumes (0.1 to 1).
/// </summary>
public static class EffectRecipes
{
    /// <summary>Number of shot styles: <see cref="Shot"/> accepts 0 to this minus one.</summary>
    public const int ShotStyleCount = 9;

    private const double C5 = 523.25;

    /// <summary>A short bright square blip at 880 Hz.</summary>
    public static SoundRecipe UiEnter { get; } = new(new SynthVoice
    {
        Wave = Waveform.Square,
        StartHz = 880.0,
        EndHz = 880.0,
        Duration = 0.045,
        Envelope = new Envelope(0.002, 0.02, 0.6, 0.015),
        LowPassHz = 6000.0,
    }) { Volume = 0.55 };

    /// <summary>A blip falling from 660 to 440 Hz.</summary>
    public static SoundRecipe UiExit { get; } = new(new SynthVoice
    {
        Wave = Waveform.Square,
        StartHz = 660.0,
        EndHz = 440.0,
        Duration = 0.09,
        Envelope = new Envelope(0.002, 0.03, 0.6, 0.03),
        LowPassHz = 5000.0,
    }) { Volume = 0.55 };

    /// <summary>A triangle arpeggio C-E-G and a held top C.</summary>
    public static SoundRecipe UiLevelUp { get; } = new(
        new SynthVoice
        {
            Wave = Waveform.Triangle,
            StartHz = C5,
            EndHz = C5,
            Duration = 0.06,
            Repeats = 3,
            Arpeggio = [0, 4, 7],
            Envelope = new Envelope(0.003, 0.02, 0.8, 0.015),
        },
        new SynthVoice
        {
            Wave = Waveform.Triangle,
            StartHz = C5 * 2.0,
            EndHz = C5 * 2.0,
            Delay = 0.18,
            Duration = 0.3,
            VibratoDepth = 0.15,
            VibratoHz = 7.0,
            Envelope = new Envelope(0.003, 0.1, 0.6, 0.15),
        }) { Volume = 0.75 };

    /// <summary>A two-tone coin ping, 1320 then 1760 Hz.</summary>
    public static SoundRecipe UiShop { get; } = new(
        new SynthVoice
        {
            Wave = Waveform.Square,
            StartHz = 1320.0,
            EndHz = 1320.0,
            Duration = 0.07,
            Envelope = new Envelope(0.002, 0.03, 0.7, 0.01),
            LowPassHz = 4500.0,
        },
        new SynthVoice
        {
            Wave = Waveform.Square,
            StartHz = 1760.0,
            EndHz = 1760.0,
            Delay = 0.07,
            Duration = 0.32,
            Envelope = Envelope.Pluck(0.002, 0.3),
            LowPassHz = 4500.0,
        }) { Volume = 0.5 };

    /// <summary>Three low-passed noise crunches.</summary>
    public static SoundRecipe UiEat { get; } = new(new SynthVoice
    {
        Wave = Waveform.Noise,
        Duration = 0.07,
        Gap = 0.05,
        Repeats = 3,
        Envelope = new Envelope(0.002, 0.05, 0.15, 0.015),
        LowPassHz = 1800.0,
        HighPassHz = 120.0,
        Seed = 3,
    }) { Volume = 1.4 };

    /// <summary>Three rising sine bloops, 300 to 600 Hz, each a little higher.</summary>
    public static SoundRecipe UiDrink { get; } = new(new SynthVoice
    {
        Wave = Waveform.Sine,
        StartHz = 300.0,
        EndHz = 600.0,
        Duration = 0.08,
        Gap = 0.035,
        Repeats = 3,
        Arpeggio = [0, 2, 4],
        Envelope = new Envelope(0.006, 0.03, 0.8, 0.02),
    }) { Volume = 0.7 };

    /// <summary>A major arpeggio over two octaves with a shimmer of high noise.</summary>
    public static SoundRecipe UiReward { get; } = new(
        new SynthVoice
        {
            Wave = Waveform.Square,
            Duty = 0.3,
            StartHz = C5,
            EndHz = C5,
            Duration = 0.055,
            Repeats = 5,
            Arpeggio = [0, 4, 7, 12, 16],
            Envelope = new Envelope(0.002, 0.02, 0.7, 0.015),
            LowPassHz = 5000.0,
            Volume = 0.6,
        },
        new SynthVoice
        {
            Wave = Waveform.Triangle,
            StartHz = C5 * 4.0,
            EndHz = C5 * 4.0,
            Delay = 0.275,
            Duration = 0.35,
            VibratoDepth = 0.2,
            VibratoHz = 9.0,
            Envelope = Envelope.Pluck(0.002, 0.33),
            Volume = 0.5,
        },
        new SynthVoice
        {
            Wave = Waveform.Noise,
            Delay = 0.05,
            Duration = 0.55,
            Envelope = new Envelope(0.15, 0.1, 0.7, 0.3),
            HighPassHz = 6000.0,
            Volume = 0.15,
            Seed = 5,
        }) { Volume = 0.8 };

    /// <summary>A noise burst over a sine drop from 120 to 40 Hz, 0.8 s.</summary>
    public static SoundRecipe FxBomb { get; } = new(
        new SynthVoice
        {
            Wave = Waveform.Noise,
            Duration = 0.5,
            Envelope = Envelope.Pluck(0.002, 0.48),
            LowPassHz = 2500.0,
            Volume = 0.9,
            Seed = 9,
        },
        new SynthVoice
        {
            Wave = Waveform.Noise,
            Duration = 0.8,
            Envelope = new Envelope(0.005, 0.3, 0.4, 0.45),
            LowPassHz = 300.0,
            Volume = 1.6,
            Seed = 10,
        },
        new SynthVoice
        {
            Wave = Waveform.Sine,
            StartHz = 120.0,
            EndHz = 40.0,
            Duration = 0.8,
            Envelope = new Envelope(0.003, 0.3, 0.5, 0.45),
            Volume = 0.8,
        }) { Volume = 0.65 };

    /// <summary>A 25 ms square beep at 1 kHz, for dialogue letters.</summary>
    public static SoundRecipe FxBeep { get; } = new(new SynthVoice
    {
        Wave = Waveform.Square,
        StartHz = 1000.0,
        EndHz = 1000.0,
        Duration = 0.025,
        Envelope = new Envelope(0.001, 0.008, 0.7, 0.008),
        LowPassHz = 7000.0,
    }) { Volume = 0.45 };

    /// <summary>A 30 ms noise tick over a sine thud from 200 to 80 Hz.</summary>
    public static SoundRecipe Hit { get; } = new(HitLayers()) { Volume = 0.7 };

    /// <summary>The hit with a 2 kHz ping on top.</summary>
    public static SoundRecipe HitCrit { get; } = new([
        .. HitLayers(),
        new SynthVoice
        {
            Wave = Waveform.Triangle,
            StartHz = 2000.0,
            EndHz = 2000.0,
            Delay = 0.005,
            Duration = 0.2,
            Envelope = Envelope.Pluck(0.001, 0.19),
            Volume = 0.45,
        },
    ]) { Volume = 0.7 };

    /// <summary>A lower, heavier thud with a metallic ring of inharmonic partials.</summary>
    public static SoundRecipe BossHit { get; } = new(
        new SynthVoice
        {
            Wave = Waveform.Noise,
            Duration = 0.045,
            Envelope = Envelope.Pluck(0.001, 0.043),
            LowPassHz = 3000.0,
            Volume = 0.7,
            Seed = 13,
        },
        new SynthVoice
        {
            Wave = Waveform.Sine,
            StartHz = 140.0,
            EndHz = 50.0,
            Duration = 0.18,
            Envelope = Envelope.Pluck(0.001, 0.17),
            Volume = 0.9,
        },
        Ring(370.0, 0.4, 0.35),
        Ring(370.0 * 2.41, 0.3, 0.25),
        Ring(370.0 * 3.93, 0.2, 0.16)) { Volume = 0.6 };

    /// <summary>A player's shot landing on an archer: a noise slap over a wooden knock falling from 320 to 140 Hz.</summary>
    public static SoundRecipe ArcherHit { get; } = new(
        new SynthVoice
        {
            Wave = Waveform.Noise,
            Duration = 0.04,
            Envelope = Envelope.Pluck(0.001, 0.038),
            LowPassHz = 4000.0,
            HighPassHz = 300.0,
            Volume = 0.6,
            Seed = 21,
        },
        new SynthVoice
        {
            Wave = Waveform.Triangle,
            StartHz = 320.0,
            EndHz = 140.0,
            Duration = 0.09,
            Envelope = Envelope.Pluck(0.001, 0.085),
            Volume = 0.9,
        }) { Volume = 0.65 };

    /// <summary>An archer falling: a wobbling square "wah" sliding from 520 down to 110 Hz and a soft dust puff.</summary>
    public static SoundRecipe ArcherDeath { get; } = new(
        new SynthVoice
        {
            Wave = Waveform.Square,
            Duty = 0.35,
            StartHz = 520.0,
            EndHz = 110.0,
            Duration = 0.38,
            VibratoDepth = 0.6,
            VibratoHz = 14.0,
            Envelope = new Envelope(0.004, 0.1, 0.6, 0.2),
            LowPassHz = 2600.0,
            Volume = 0.7,
        },
        new SynthVoice
        {
            Wave = Waveform.Noise,
            Delay = 0.25,
            Duration = 0.3,
            Envelope = new Envelope(0.02, 0.08, 0.4, 0.18),
            LowPassHz = 900.0,
            Volume = 0.8,
            Seed = 22,
        }) { Volume = 0.6 };

    /// <summary>An archer's arrow leaving the bow: a short plucked twang and an airy whoosh.</summary>
    public static SoundRecipe EnemyShot { get; } = new(
        new SynthVoice
        {
            Wave = Waveform.Triangle,
            StartHz = 740.0,
            EndHz = 560.0,
            Duration = 0.12,
            Envelope = Envelope.Pluck(0.001, 0.115),
            Volume = 0.7,
        },
        new SynthVoice
        {
            Wave = Waveform.Noise,
            Delay = 0.01,
            Duration = 0.14,
            Envelope = new Envelope(0.03, 0.05, 0.5, 0.06),
            HighPassHz = 2500.0,
            LowPassHz = 7000.0,
            Volume = 0.35,
            Seed = 23,
        }) { Volume = 0.5 };

    /// <summary>The crystal tower struck: a glassy clink of inharmonic rings over a dull knock.</summary>
    public static SoundRecipe TowerHit { get; } = new(
        new SynthVoice
        {
            Wave = Waveform.Sine,
            StartHz = 180.0,
            EndHz = 90.0,
            Duration = 0.1,
            Envelope = Envelope.Pluck(0.001, 0.095),
            Volume = 0.7,
        },
        Ring(1250.0, 0.3, 0.35),
        Ring(1250.0 * 1.73, 0.22, 0.25),
        Ring(1250.0 * 2.66, 0.15, 0.15)) { Volume = 0.55 };

    /// <summary>The crystal tower collapsing: a long rumbling crumble, a falling drone and the shatter of its crystal.</summary>
    public static SoundRecipe TowerFall { get; } = new(
        new SynthVoice
        {
            Wave = Waveform.Noise,
            Duration = 1.2,
            Envelope = new Envelope(0.01, 0.4, 0.5, 0.7),
            LowPassHz = 600.0,
            Volume = 1.5,
            Seed = 24,
        },
        new SynthVoice
        {
            Wave = Waveform.Sine,
            StartHz = 95.0,
            EndHz = 32.0,
            Duration = 1.1,
            Envelope = new Envelope(0.005, 0.4, 0.5, 0.6),
            Volume = 0.8,
        },
        new SynthVoice
        {
            Wave = Waveform.Noise,
            Delay = 0.05,
            Duration = 0.06,
            Gap = 0.07,
            Repeats = 4,
            Envelope = Envelope.Pluck(0.001, 0.055),
            HighPassHz = 3000.0,
            Volume = 0.45,
            Seed = 25,
        },
        Ring(1500.0, 0.5, 0.2),
        Ring(1500.0 * 1.41, 0.4, 0.15)) { Volume = 0.6 };

    /// <summary>The win: a bright square fanfare C-E-G-C and a held top chord with a shimmer.</summary>
    public static SoundRecipe VictoryJingle { get; } = new(
        new SynthVoice
        {
            Wave = Waveform.Square,
            Duty = 0.3,
            StartHz = C5,
            EndHz = C5,
            Duration = 0.11,
            Gap = 0.02,
            Repeats = 4,
            Arpeggio = [0, 4, 7, 12],
            Envelope = new Envelope(0.003, 0.03, 0.75, 0.03),
            LowPassHz = 5000.0,
            Volume = 0.6,
        },
        new SynthVoice
        {
            Wave = Waveform.Square,
            Duty = 0.3,
            StartHz = C5 * 2.0,
            EndHz = C5 * 2.0,
            Delay = 0.52,
            Duration = 0.6,
            VibratoDepth = 0.15,
            VibratoHz = 6.0,
            Envelope = new Envelope(0.005, 0.1, 0.7, 0.35),
            LowPassHz = 5000.0,
            Volume = 0.45,
        },
        new SynthVoice
        {
            Wave = Waveform.Triangle,
            StartHz = C5 * 1.5,
            EndHz = C5 * 1.5,
            Delay = 0.52,
            Duration = 0.6,
            Envelope = new Envelope(0.005, 0.1, 0.7, 0.35),
            Volume = 0.45,
        },
        new SynthVoice
        {
            Wave = Waveform.Noise,
            Delay = 0.5,
            Duration = 0.6,
            Envelope = new Envelope(0.1, 0.1, 0.6, 0.35),
            HighPassHz = 6500.0,
            Volume = 0.12,
            Seed = 26,
        }) { Volume = 0.75 };

    /// <summary>The loss: a slow triangle fall G-E flat-C and a low, sagging last note.</summary>
    public static SoundRecipe DefeatJingle { get; } = new(
        new SynthVoice
        {
            Wave = Waveform.Triangle,
            StartHz = C5 / 2.0,
            EndHz = C5 / 2.0,
            Duration = 0.2,
            Gap = 0.04,
            Repeats = 3,
            Arpeggio = [7, 3, 0],
            Envelope = new Envelope(0.005, 0.05, 0.75, 0.06),
            Volume = 0.8,
        },
        new SynthVoice
        {
            Wave = Waveform.Square,
            Duty = 0.4,
            StartHz = C5 / 2.0,
            EndHz = C5 / 2.0 * 0.94,
            Delay = 0.72,
            Duration = 0.7,
            VibratoDepth = 0.3,
            VibratoHz = 5.0,
            Envelope = new Envelope(0.01, 0.15, 0.6, 0.4),
            LowPassHz = 1800.0,
            Volume = 0.55,
        }) { Volume = 0.7 };

    /// <summary>The plain dinosaur shot (style 0): a square zap from 900 to 300 Hz.</summary>
    public static SoundRecipe DefaultShot { get; } = Shot(0);

    /// <summary>
    /// A dinosaur shot: an 80 ms zap falling about a factor of three. The style (0 to
    /// <see cref="ShotStyleCount"/> − 1) changes the wave, the pitch and a little the length.
    /// </summary>
    public static SoundRecipe Shot(int style)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(style);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(style, ShotStyleCount);
        var zap = new SynthVoice
        {
            Wave = Waveform.Square,
            StartHz = 900.0,
            EndHz = 300.0,
            Duration = 0.08,
            Envelope = new Envelope(0.001, 0.05, 0.35, 0.02),
            LowPassHz = 6000.0,
        };
        // Each style's gain brings it to about the loudness of the plain square (narrow pulses, filtered saws and noisy
        // zaps carry less energy at the same peak).
        (zap, double volume) = style switch
        {
            1 => (zap with { Wave = Waveform.Saw, LowPassHz = 4500.0 }, 0.75),
            2 => (zap with { Wave = Waveform.Triangle, StartHz = 1000.0, EndHz = 250.0 }, 0.6),
            3 => (zap with { Duty = 0.2, StartHz = 1100.0, EndHz = 350.0 }, 0.8),
            4 => (zap with { StartHz = 800.0, EndHz = 250.0, NoiseMix = 0.45, LowPassHz = 3500.0, Seed = 4 }, 0.8),
            5 => (zap with
            {
                Wave = Waveform.Sine, StartHz = 1300.0, EndHz = 400.0, VibratoDepth = 1.0, VibratoHz = 30.0,
            }, 0.55),
            6 => (zap with { StartHz = 1400.0, EndHz = 500.0, Duration = 0.06 }, 0.5),
            7 => (zap with
            {
                Wave = Waveform.Saw, StartHz = 600.0, EndHz = 150.0, Duration = 0.11, LowPassHz = 3000.0,
            }, 0.75),
            8 => (zap with { Wave = Waveform.Triangle, NoiseMix = 0.3, LowPassHz = 5000.0, Seed = 8 }, 0.75),
            _ => (zap, 0.5),
        };

        return new SoundRecipe(zap) { Volume = volume };
    }

    private static SynthVoice[] HitLayers() =>
    [
        new SynthVoice
        {
            Wave = Waveform.Noise,
            Duration = 0.03,
            Envelope = Envelope.Pluck(0.001, 0.028),
            LowPassHz = 5000.0,
            Volume = 0.6,
            Seed = 12,
        },
        new SynthVoice
        {
            Wave = Waveform.Sine,
            StartHz = 200.0,
            EndHz = 80.0,
            Duration = 0.1,
            Envelope = Envelope.Pluck(0.001, 0.095),
            Volume = 0.85,
        },
    ];

    private static SynthVoice Ring(double hz, double seconds, double volume) => new()
    {
        Wave = Waveform.Sine,
        StartHz = hz,
        EndHz = hz,
        Delay = 0.004,
        Duration = seconds,
        Envelope = Envelope.Pluck(0.001, seconds - 0.01),
        VibratoDepth = 0.05,
        VibratoHz = 11.0,
        Volume = volume,
    };
}
