using System.Collections.Immutable;

namespace Kelbrin.Platform.Audio.Synthesis;

/// <summary>
/// A sound effect: one or more <see cref="SynthVoice"/> layers mixed, scaled by <see cref="Volume"/> and soft-clipped.
/// The sound lasts until its longest layer ends. An immutable value; rendered at start-up by <see cref="Synth.Render"/>.
/// </summary>
public sealed record SoundRecipe
{
    public SoundRecipe(params ReadOnlySpan<SynthVoice> voices)
    {
        Voices = [.. voices];
    }

    /// <summary>The layers, mixed together.</summary>
    public ImmutableArray<SynthVoice> Voices { get; init; }

    /// <summary>Master gain applied to the mix before the soft clip.</summary>
    public double Volume { get; init; } = 0.8;

    /// <summary>Seconds from the start to the end of the longest layer.</summary>
    public double Length => Voices.IsDefaultOrEmpty ? 0.0 : Voices.Max(v => v.Length);

    internal void Validate(string paramName)
    {
        if (Voices.IsDefaultOrEmpty)
        {
            throw new ArgumentException("A sound recipe needs at least one voice.", paramName);
        }

        if (!double.IsFinite(Volume) || Volume < 0.0)
        {
            throw new ArgumentOutOfRangeException(paramName, Volume, "Recipe volume must be finite and not negative.");
        }

        foreach (SynthVoice voice in Voices)
        {
            ArgumentNullException.ThrowIfNull(voice, paramName);
            voice.Validate(paramName);
        }
    }
}
