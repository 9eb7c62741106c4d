/*
 * Checks the path from a song recipe to a seamless loop: Arrange turns the recipe into note
 * events, MixNotes and VoiceRenderer.Mix add them to a buffer, and Synth.Master finishes it. Notes
 * that ring past the end of a loop wrap round to its start, and two tests compare that with a
 * straight, unwrapped mix. The others cover loop length, harmony, determinism, output level,
 * refused input and the scale arithmetic that the notes rest on.
 */
using Kelbrin.Platform.Audio.Synthesis;

namespace Kelbrin.Platform.Tests.Audio.Synthesis;

public sealed class SequencerTests
{
    /// <summary>
    /// The theories receive only the key and look the recipe up here, so the key also names the
    /// case in failure messages. The entries differ in scale, tempo, energy, lead and tracks.
    /// </summary>
    private static readonly Dictionary<string, SongRecipe> SongsByName = new()
    {
        ["major, square lead"] = new SongRecipe(Scale.Major(60), 100.0, seed: 1),
        ["minor, sparse"] = new SongRecipe(Scale.Minor(57), 80.0, seed: 2) { Energy = 0.2, Progression = [0, 5, 2, 6] },
        ["pentatonic, bell"] = new SongRecipe(Scale.MajorPentatonic(55), 110.0, seed: 3) { Lead = LeadStyle.Bell },
        ["dorian, pads only"] =
            new SongRecipe(Scale.Dorian(50), 70.0, seed: 4) { Lead = LeadStyle.None, Bass = false, Drums = false },
        ["minor, driving"] = new SongRecipe(Scale.Minor(52), 140.0, seed: 5) { Energy = 0.95, Bars = 4 },
    };

    public static TheoryData<string> Songs => new(SongsByName.Keys);

    /// <summary>
    /// Samples are bars × 4 beats × 60 / tempo × 44100. Eight bars at 100 make 32 beats of 0.6 s,
    /// which is 19.2 s or 846720 samples.
    /// </summary>
    [Theory]
    [InlineData(100.0, 8, 846720)]
    [InlineData(140.0, 8, 604800)]
    [InlineData(120.0, 1, 88200)]
    [InlineData(70.0, 8, 1209600)]
    public void Loop_length_is_its_bars_at_the_tempo(double tempo, int bars, int expected)
    {
        var song = new SongRecipe(Scale.Major(60), tempo, seed: 1) { Bars = bars };

        Assert.Equal(expected, Sequencer.SampleCount(song));
        if (bars == 1)
        {
            Assert.Equal(expected, Sequencer.Render(song).Length);
        }
    }

    [Theory]
    [MemberData(nameof(Songs))]
    public void Loop_played_again_is_the_song_playing_on_without_a_seam(string why)
    {
        // Two bars hold everything that meets at the seam: the last bar's cadence and fill, the first bar's start.
        SongRecipe song = SongsByName[why] with { Bars = 2 };
        float[] loop = Sequencer.RenderFloat(song);
        int length = loop.Length;

        // The same notes laid out twice in a row with nothing wrapped: the second copy is the song as it continues.
        var twice = new float[2 * length];
        // The first copy starts from silence, so only the second one carries the tails of the
        // notes before it, as a repeating loop does. That is why the comparison below reads twice
        // from index length on.
        Sequencer.MixNotes(song, twice, offset: 0, wrap: false);
        Sequencer.MixNotes(song, twice, offset: length, wrap: false);
        Synth.Master(twice, song.Volume, loop: false);

        double worst = 0.0;
        for (int i = 0; i < length; i++)
        {
            worst = Math.Max(worst, Math.Abs(twice[length + i] - loop[i]));
        }

        Assert.True(worst < 1e-4, $"{why}: the loop differs from the continuing song by up to {worst}");
    }

    [Fact]
    public void Notes_ringing_past_the_loop_end_continue_at_its_start()
    {
        var voice = new SynthVoice
        {
            Wave = Waveform.Saw,
            Duration = 0.05,
            Envelope = new Envelope(0.001, 0.0, 1.0, 0.02),
        };
        // The note lasts 0.05 s, or 2205 samples, and so covers 600 to 2804. That is past the end
        // of the 1000-sample loop twice but inside the straight buffer.
        var straight = new float[4000];
        var looped = new float[1000];

        VoiceRenderer.Mix(voice, straight, start: 600, gain: 1.0, wrap: false);
        VoiceRenderer.Mix(voice, looped, start: 600, gain: 1.0, wrap: true);

        for (int i = 0; i < looped.Length; i++)
        {
            // Each loop sample is the sum of the straight samples that fold onto it, at distances
            // of 1000 and 2000. Nothing sounds from 3000 on, so three terms are enough.
            Assert.Equal(straight[i] + straight[i + 1000] + straight[i + 2000], looped[i], 5);
        }

        // The note starts at 600, so sound at 100 can only have wrapped round. Without this check
        // two silent buffers would pass.
        Assert.NotEqual(0f, looped[100]);
    }

    [Theory]
    [MemberData(nameof(Songs))]
    public void Every_melodic_note_is_in_the_scale_and_every_note_in_the_loop(string why)
    {
        SongRecipe song = SongsByName[why];
        int steps = song.Bars * Sequencer.StepsPerBar;

        foreach (NoteEvent note in Sequencer.Arrange(song))
        {
            Assert.True(note.Step >= 0 && note.Step < steps && note.Length >= 1, $"{why}: {note}");
            // A drum event needs a real drum sound but no scale pitch, and its length may reach
            // past the loop. Melodic notes must end within it.
            if (note.Track == SongTrack.Drums)
            {
                Assert.NotEqual(DrumSound.None, note.Drum);
            }
            else
            {
                Assert.True(song.Scale.Contains(note.Note), $"{why}: {note} is outside the scale");
                Assert.True(note.Step + note.Length <= steps, $"{why}: {note} outlasts the loop");
            }
        }
    }

    [Fact]
    public void Each_bar_holds_a_pad_chord_of_the_progression_and_tracks_can_be_left_out()
    {
        var song = new SongRecipe(Scale.Major(60), 100.0, seed: 9) { Progression = [0, 3], Bars = 4 };
        var padsOnly = song with { Lead = LeadStyle.None, Bass = false, Drums = false };

        var pads = Sequencer.Arrange(song).Where(n => n.Track == SongTrack.Pad).ToArray();

        // Four bars with one three-note chord each. The two-chord progression repeats, so bars 0
        // and 2 share a chord, as do bars 1 and 3.
        Assert.Equal(12, pads.Length);
        for (int bar = 0; bar < 4; bar++)
        {
            // A bar is 16 steps, and the modulo removes the octave, so any voicing of the chord
            // passes. Degree 0 of C major is C E G, or 0, 4, 7; degree 3 is F A C, which sorts to
            // 0, 5, 9.
            var chord = pads.Where(n => n.Step == bar * 16).Select(n => n.Note % 12).Order().ToArray();
            Assert.Equal(bar % 2 == 0 ? [0, 4, 7] : [0, 5, 9], chord);
        }

        Assert.All(Sequencer.Arrange(padsOnly), n => Assert.Equal(SongTrack.Pad, n.Track));
        Assert.Contains(Sequencer.Arrange(song), n => n.Track == SongTrack.Lead);
        Assert.Contains(Sequencer.Arrange(song), n => n.Track == SongTrack.Bass);
        Assert.Contains(Sequencer.Arrange(song), n => n.Drum == DrumSound.Kick);
    }

    [Fact]
    public void Songs_are_deterministic_and_the_seed_changes_the_tune()
    {
        var song = new SongRecipe(Scale.Minor(57), 120.0, seed: 42) { Bars = 2 };

        // The empty with-expression makes an equal but separate recipe, so the result must depend
        // on the values and not on the instance.
        Assert.Equal(Sequencer.Render(song), Sequencer.Render(song with { }));
        Assert.NotEqual(
            Sequencer.Arrange(song).Where(n => n.Track == SongTrack.Lead),
            Sequencer.Arrange(song with { Seed = 43 }).Where(n => n.Track == SongTrack.Lead));
    }

    [Fact]
    public void Rendered_loop_has_no_dc_offset_and_does_not_clip()
    {
        short[] loop = Sequencer.Render(new SongRecipe(Scale.Minor(52), 140.0, seed: 7) { Energy = 1.0 });

        double mean = loop.Average(s => (double)s) / short.MaxValue;
        Assert.InRange(mean, -0.001, 0.001);
        // The cast to int matters: Math.Abs on a short throws for -32768.
        Assert.True(loop.Max(s => Math.Abs((int)s)) < short.MaxValue);
    }

    [Fact]
    public void Invalid_songs_are_refused()
    {
        var song = new SongRecipe(Scale.Major(60), 100.0, seed: 1);

        // Assert.Throws wants the exact exception type, so an ArgumentException would not pass for
        // an ArgumentOutOfRangeException. SampleCount has to validate too, even though it renders
        // nothing.
        Assert.Throws<ArgumentOutOfRangeException>(() => Sequencer.SampleCount(song with { Tempo = 0.0 }));
        Assert.Throws<ArgumentOutOfRangeException>(() => Sequencer.SampleCount(song with { Bars = 0 }));
        Assert.Throws<ArgumentOutOfRangeException>(() => Sequencer.SampleCount(song with { Energy = 2.0 }));
        Assert.Throws<ArgumentException>(() => Sequencer.Arrange(song with { Progression = [] }));
        Assert.Throws<ArgumentException>(() => Sequencer.Render(song with { Scale = new Scale(60, [2, 4]) }));
        // This tempo is positive, but eight bars of it would need far more samples than an int can
        // hold.
        Assert.Throws<ArgumentOutOfRangeException>(() => Sequencer.SampleCount(song with { Tempo = 1e-9 }));
    }

    /// <summary>
    /// Degree 7 is the root an octave up. Degree -8 is two octaves down plus degree 6: 60 - 24 + 11
    /// = 47. NearestDegree must undo Note exactly for notes in the scale.
    /// </summary>
    [Theory]
    [InlineData(0, 60)]
    [InlineData(2, 64)]
    [InlineData(7, 72)]
    [InlineData(-1, 59)]
    [InlineData(-8, 47)]
    public void Scale_degrees_count_across_octaves(int degree, int note)
    {
        Assert.Equal(note, Scale.Major(60).Note(degree));
        Assert.Equal(degree, Scale.Major(60).NearestDegree(note));
    }

    [Fact]
    public void Scale_knows_its_pitch_classes_in_every_octave()
    {
        // From 55 the scale is 55, 57, 59, 62, 64 and their octaves. Between 59 and 62, the note
        // 61 is nearer to 62 and 60 is nearer to 59.
        Scale pentatonic = Scale.MajorPentatonic(55);

        Assert.True(pentatonic.Contains(55) && pentatonic.Contains(43) && pentatonic.Contains(76));
        Assert.False(pentatonic.Contains(60) || pentatonic.Contains(54));
        Assert.Equal(62, pentatonic.Note(pentatonic.NearestDegree(61)));
        Assert.Equal(59, pentatonic.Note(pentatonic.NearestDegree(60)));
    }
}
