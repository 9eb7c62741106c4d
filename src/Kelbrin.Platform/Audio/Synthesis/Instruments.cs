/*
 * Turns one arranged note into the synth voices that sound it, choosing pitch, duration in
 * seconds, envelope, filters and volume by track. Sequencer.MixNotes empties the voice list, has
 * Build append one or two voices, then mixes them from the same start sample. Lengths of the pulse
 * lead, bass and pad follow the note's steps, while bells and drums ring for fixed times. Velocity
 * scales only the volume.
 */
namespace Kelbrin.Platform.Audio.Synthesis;

/// <summary>
/// The voices that play one note of each sequencer track. Levels are balanced so the lead carries the tune over the
/// pad and bass, and a full mix at the default song volume peaks a few dB below full scale.
/// </summary>
internal static class Instruments
{
    /// <summary>Pad saws are detuned by ±7 cents against each other, which makes a static chord shimmer.</summary>
    private const double DetuneCents = 7.0;

    public static void Build(NoteEvent note, SongRecipe song, double stepSeconds, List<SynthVoice> voices)
    {
        // Four steps at 120 beats per minute are 4 × 0.125 = 0.5 s.
        double held = note.Length * stepSeconds;
        switch (note.Track)
        {
            // This guarded case must stay above the plain one, which takes every other lead style.
            case SongTrack.Lead when song.Lead == LeadStyle.Bell:
                Bell(Hz(note.Note), note.Velocity, voices);
                break;
            case SongTrack.Lead:
                // The added 0.06 s equals the release, so the fade starts at 90% of the held time:
                // 0.5 s held lasts 0.51 s and fades from 0.45 s. Change the two numbers together.
                voices.Add(new SynthVoice
                {
                    Wave = Waveform.Square,
                    Duty = 0.25,
                    StartHz = Hz(note.Note),
                    EndHz = Hz(note.Note),
                    Duration = held * 0.9 + 0.06,
                    Envelope = new Envelope(0.006, 0.12, 0.55, 0.06),
                    VibratoDepth = 0.12,
                    VibratoHz = 5.5,
                    LowPassHz = 3500.0,
                    Volume = 0.3 * note.Velocity,
                });
                break;
            case SongTrack.Bass:
                // The release starts at 85% of the held time, so 0.5 s held ends at 0.465 s and
                // leaves a small gap before the next bass note.
                voices.Add(new SynthVoice
                {
                    Wave = Waveform.Triangle,
                    StartHz = Hz(note.Note),
                    EndHz = Hz(note.Note),
                    Duration = held * 0.85 + 0.04,
                    Envelope = new Envelope(0.004, 0.15, 0.75, 0.04),
                    Volume = 0.25 * note.Velocity,
                });
                break;
            case SongTrack.Pad:
                Pad(Hz(note.Note), held, note.Velocity, song.PadCutoffHz, voices);
                break;
            case SongTrack.Drums:
                Drum(note.Drum, note.Velocity, voices);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(note), note.Track, "Unknown track.");
        }
    }

    /// <summary>A struck bell: the fundamental rings, an inharmonic partial (×2.76) gives the strike and dies fast.</summary>
    private static void Bell(double hz, double velocity, List<SynthVoice> voices)
    {
        // Attack and decay end at 0.852 s, before the 10 ms release begins at 0.89 s, so the bell
        // is already silent when its voice stops.
        var body = new SynthVoice
        {
            Wave = Waveform.Sine,
            StartHz = hz,
            EndHz = hz,
            Duration = 0.9,
            Envelope = Envelope.Pluck(0.002, 0.85),
            Volume = 0.28 * velocity,
        };
        voices.Add(body);
        // The copy keeps the sine wave but needs its own shorter duration and envelope; for a 440
        // Hz bell it sounds at about 1214 Hz.
        voices.Add(body with
        {
            StartHz = hz * 2.76,
            EndHz = hz * 2.76,
            Duration = 0.3,
            Envelope = Envelope.Pluck(0.001, 0.27),
            Volume = 0.09 * velocity,
        });
    }

    private static void Pad(double hz, double held, double velocity, double cutoffHz, List<SynthVoice> voices)
    {
        // Seven cents is a ratio of about 1.004, so a 440 Hz note becomes saws near 441.8 and
        // 438.2 Hz, beating about 3.6 times a second.
        double detune = Math.Pow(2.0, DetuneCents / 1200.0);
        // The extra 0.6 s matches the release, so a chord holds for its full length and then fades
        // under the 0.35 s attack of the next. Frequencies are left out here and must be set on
        // each copy.
        var saw = new SynthVoice
        {
            Wave = Waveform.Saw,
            Duration = held + 0.6,
            Envelope = new Envelope(0.35, 0.3, 0.85, 0.6),
            LowPassHz = cutoffHz,
            Volume = 0.055 * velocity,
        };
        voices.Add(saw with { StartHz = hz * detune, EndHz = hz * detune });
        voices.Add(saw with { StartHz = hz / detune, EndHz = hz / detune });
    }

    private static void Drum(DrumSound drum, double velocity, List<SynthVoice> voices)
    {
        switch (drum)
        {
            case DrumSound.Kick:
                voices.Add(new SynthVoice
                {
                    Wave = Waveform.Sine,
                    StartHz = 150.0,
                    EndHz = 45.0,
                    SweepTime = 0.07,
                    Duration = 0.28,
                    Envelope = Envelope.Pluck(0.001, 0.26),
                    Volume = 0.5 * velocity,
                });
                break;
            case DrumSound.Snare:
                // The snare is two voices: filtered noise for the rattle and a shorter sine for
                // the body.
                voices.Add(new SynthVoice
                {
                    Wave = Waveform.Noise,
                    Duration = 0.18,
                    Envelope = Envelope.Pluck(0.001, 0.16),
                    HighPassHz = 900.0,
                    LowPassHz = 9000.0,
                    Volume = 0.28 * velocity,
                    Seed = 7,
                });
                voices.Add(new SynthVoice
                {
                    Wave = Waveform.Sine,
                    StartHz = 200.0,
                    EndHz = 150.0,
                    Duration = 0.1,
                    Envelope = Envelope.Pluck(0.001, 0.09),
                    Volume = 0.25 * velocity,
                });
                break;
            case DrumSound.Hat:
                // The release begins at 0.04 s, before the 45 ms decay is done, and takes the
                // remaining level of about 0.018 to zero.
                voices.Add(new SynthVoice
                {
                    Wave = Waveform.Noise,
                    Duration = 0.05,
                    Envelope = Envelope.Pluck(0.001, 0.045),
                    HighPassHz = 7000.0,
                    Volume = 0.09 * velocity,
                    Seed = 11,
                });
                break;
            // NoteEvent.Drum defaults to None, so a drum note built without a sound ends up here.
            default:
                throw new ArgumentOutOfRangeException(nameof(drum), drum, "A drum note needs a drum sound.");
        }
    }

    /// <summary>Equal temperament, A4 (MIDI 69) = 440 Hz.</summary>
    internal static double Hz(int midiNote) => 440.0 * Math.Pow(2.0, (midiNote - 69) / 12.0);
}
