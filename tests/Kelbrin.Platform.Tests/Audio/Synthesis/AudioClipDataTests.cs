/*
 * Checks that a clip knows its length up front, renders its samples on first use and keeps them.
 * The length comes from the declared sample count, so the render delegate must return exactly that
 * many samples, and the tests cover plain delegates, sound recipes and songs.
 */
using Kelbrin.Platform.Audio.Synthesis;

namespace Kelbrin.Platform.Tests.Audio.Synthesis;

public sealed class AudioClipDataTests
{
    [Fact]
    public void Length_is_known_without_rendering_and_samples_render_once()
    {
        int renders = 0;
        var clip = new AudioClipData("beep", 22050, () =>
        {
            renders++;
            return new short[22050];
        });

        // 22050 samples at the default rate of 44100 make 0.5 s; asking for it must not call the
        // delegate.
        Assert.Equal(0.5, clip.LengthSeconds);
        Assert.Equal(44100, clip.SampleRate);
        Assert.False(clip.IsRendered);
        Assert.Equal(0, renders);

        Assert.Equal(22050, clip.Samples.Length);
        Assert.Equal(22050, clip.Samples.Length);
        Assert.True(clip.IsRendered);
        Assert.Equal(1, renders);
    }

    [Fact]
    public void Clips_of_recipes_and_songs_match_what_they_render()
    {
        var recipe = new SoundRecipe(new SynthVoice { Duration = 0.3, Repeats = 2, Gap = 0.1 });
        var song = new SongRecipe(Scale.Major(60), 120.0, seed: 1) { Bars = 1 };

        var effect = AudioClipData.FromRecipe("effect", recipe);
        var music = AudioClipData.FromSong("music", song);

        // Two notes of 0.3 s with one 0.1 s gap between them make 0.7 s. One bar of four beats at
        // 120 beats a minute makes 2 s.
        Assert.Equal(0.7, effect.LengthSeconds, 9);
        Assert.Equal(2.0, music.LengthSeconds, 9);
        Assert.False(effect.IsRendered || music.IsRendered);
        Assert.Equal(Synth.Render(recipe), effect.Samples.ToArray());
        // A WAV file here is a 44-byte header plus two bytes for each 16-bit mono sample.
        Assert.Equal(44 + 2 * music.SampleCount, music.ToWav().Length);
    }

    [Fact]
    public void A_render_of_the_wrong_length_is_an_error_not_a_silent_mismatch()
    {
        var clip = new AudioClipData("short", 100, () => new short[99]);

        // The constructor accepts the mismatch, because the 99 samples are only counted against
        // the declared 100 when they are rendered. The message must name the clip.
        var error = Assert.Throws<InvalidOperationException>(() => clip.Samples);
        Assert.Contains("short", error.Message);
    }

    [Fact]
    public void Misuse_is_refused()
    {
        Assert.Throws<ArgumentException>(() => new AudioClipData("", 1, () => new short[1]));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClipData("x", -1, () => []));
        Assert.Throws<ArgumentNullException>(() => new AudioClipData("x", 1, null!));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClipData("x", 1, () => new short[1], sampleRate: 0));
    }
}
