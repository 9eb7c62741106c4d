namespace Kelbrin.Platform.Audio.Synthesis;

/// <summary>
/// One note of a song: its track, first step (sixteenth notes from the start of the loop), length in steps, MIDI note
/// (melodic tracks) or drum sound (drum track), and velocity 0 … 1.
/// </summary>
public readonly record struct NoteEvent(
    SongTrack Track,
    int Step,
    int Length,
    int Note,
    double Velocity,
    DrumSound Drum = DrumSound.None);
