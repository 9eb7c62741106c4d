using System.Collections.Immutable;

namespace Kelbrin.Platform.Audio.Synthesis;

/// <summary>
/// The music sequencer: composes a <see cref="SongRecipe"/> into notes on four tracks (lead, bass, pad, drums) and
/// renders them into one mono buffer at <see cref="Synth.SampleRate"/> that loops seamlessly: notes still sounding at
/// the end of the loop ring on into its beginning, so the last sample joins the first. Deterministic. Called at
/// start-up, never per frame.
/// </summary>
public static class Sequencer
{
    /// <summary>Steps (16th notes) per bar of 4/4.</summary>
    public const int StepsPerBar = 16;

    /// <summary>Seconds per step at the song's tempo.</summary>
    public static double StepSeconds(SongRecipe song)
    {
        ArgumentNullException.ThrowIfNull(song);
        return 60.0 / song.Tempo / 4.0;
    }

    /// <summary>Samples in the loop, found without composing or rendering.</summary>
    public static int SampleCount(SongRecipe song)
    {
        ArgumentNullException.ThrowIfNull(song);
        song.Validate(nameof(song));
        double count = Math.Round(song.Bars * StepsPerBar * StepSeconds(song) * Synth.SampleRate);
        if (count > Array.MaxLength)
        {
            throw new ArgumentOutOfRangeException(nameof(song), song.Bars, "The song is too long to render.");
        }

        return (int)count;
    }

    /// <summary>The notes of the song, every track, in bar order.</summary>
    public static ImmutableArray<NoteEvent> Arrange(SongRecipe song)
    {
        ArgumentNullException.ThrowIfNull(song);
        song.Validate(nameof(song));
        return SongArranger.Arrange(song);
    }

    /// <summary>The loop as samples in [-1, 1], master volume and soft clip applied.</summary>
    public static float[] RenderFloat(SongRecipe song)
    {
        var mix = new float[SampleCount(song)];
        MixNotes(song, mix, offset: 0, wrap: true);
        Synth.Master(mix, song.Volume, loop: true);
        return mix;
    }

    /// <summary>
    /// Mixes every note of one pass of the song into <paramref name="target"/>, the loop's first sample at
    /// <paramref name="offset"/>; with <paramref name="wrap"/> whatever passes the end continues at the start.
    /// </summary>
    internal static void MixNotes(SongRecipe song, Span<float> target, int offset, bool wrap)
    {
        double stepSeconds = StepSeconds(song);
        double stepSamples = stepSeconds * Synth.SampleRate;
        var voices = new List<SynthVoice>(4);
        foreach (NoteEvent note in SongArranger.Arrange(song))
        {
            int start = offset + (int)Math.Round(note.Step * stepSamples);
            voices.Clear();
            Instruments.Build(note, song, stepSeconds, voices);
            foreach (SynthVoice voice in voices)
            {
                VoiceRenderer.Mix(voice, target, start, gain: 1.0, wrap);
            }
        }
    }

    /// <summary>The loop as 16-bit PCM samples.</summary>
    public static short[] Render(SongRecipe song) => Synth.ToPcm16(RenderFloat(song));
}
