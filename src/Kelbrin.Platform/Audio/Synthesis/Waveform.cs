namespace Kelbrin.Platform.Audio.Synthesis;

/// <summary>The shape of a synthesiser voice's oscillator. Used when clips are built at start-up.</summary>
public enum Waveform
{
    /// <summary>A pure tone.</summary>
    Sine,

    /// <summary>A pulse wave whose high part lasts <see cref="SynthVoice.Duty"/> of each period.</summary>
    Square,

    /// <summary>A soft, flute-like tone (odd harmonics falling fast).</summary>
    Triangle,

    /// <summary>A bright, buzzy tone with every harmonic.</summary>
    Saw,

    /// <summary>White noise from a seeded generator; the voice's frequency is ignored.</summary>
    Noise,
}
