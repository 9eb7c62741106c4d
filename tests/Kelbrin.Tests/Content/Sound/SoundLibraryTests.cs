/*
 * Checks the sound library from both sides: which names it offers and what the clips behind them
 * contain. The name tests rebuild the whole expected list from fixed names plus the shot and cry
 * naming methods, so adding or removing a sound means updating the lists here. The sample tests
 * render the clips and measure level, offset, edges and loop seams.
 */
using Kelbrin.Content.Sound;
using Kelbrin.Platform.Audio.Synthesis;

namespace Kelbrin.Tests.Content.Sound;

public sealed class SoundLibraryTests
{
    private static readonly string[] FixedEffects =
    [
        "ui_enter", "ui_exit", "ui_levelup", "ui_shop", "ui_eat", "ui_drink", "ui_reward", "fx_bomb", "fx_beep", "hit",
        "hit_crit", "boss_hit", "shot", "battle_archer_hit", "battle_archer_death", "battle_enemy_shot", "battle_tower_hit",
        "battle_tower_fall", "battle_victory", "battle_defeat",
    ];

    /// <summary>
    /// Order matters: the first six must match the library's map music in map order, and the battle
    /// loop stays last, outside that slice.
    /// </summary>
    private static readonly string[] Music =
        ["bgm_dawn", "bgm_night", "bgm_forest", "bgm_ice", "bgm_pinksnow", "bgm_space", "bgm_battle"];

    /// <summary>
    /// Only names and announced lengths are read here, never the samples.
    /// </summary>
    [Fact]
    public void Every_effect_music_loop_cry_and_shot_is_found_by_name_without_rendering()
    {
        var expected = new List<string>(FixedEffects.Concat(Music));
        for (int style = 0; style < EffectRecipes.ShotStyleCount; style++)
        {
            expected.Add(SoundLibrary.ShotName(style));
        }

        for (int line = 0; line < SoundLibrary.LineCount; line++)
        {
            for (int stage = 0; stage < CryRecipes.StageCount; stage++)
            {
                expected.Add(SoundLibrary.DinoCryName(line, stage, isBoss: false));
                expected.Add(SoundLibrary.DinoCryName(line, stage, isBoss: true));
            }
        }

        foreach (string name in expected)
        {
            AudioClipData? clip = SoundLibrary.Find(name);
            Assert.True(clip is not null, $"no clip named {name}");
            Assert.Equal(name, clip.Name);
            Assert.True(clip.LengthSeconds > 0.0, name);
        }

        // Both sides are sorted, so order is free, but an extra, missing or duplicated name in the
        // library fails.
        Assert.Equal(expected.Order(StringComparer.Ordinal), SoundLibrary.Names.Order(StringComparer.Ordinal));
        Assert.Equal("dino_cry_28_3_boss", SoundLibrary.DinoCryName(28, 3, isBoss: true));
        Assert.Equal("shot_4", SoundLibrary.ShotName(4));
    }

    [Fact]
    public void Unknown_names_find_nothing()
    {
        Assert.Null(SoundLibrary.Find("ui_missing"));
        Assert.Null(SoundLibrary.Find("dino_cry_29_0"));
        // Lookup is case-sensitive: "shot" exists, "SHOT" does not.
        Assert.False(SoundLibrary.TryGet("SHOT", out _));
    }

    [Fact]
    public void Map_music_lists_the_six_map_loops_in_map_order()
    {
        Assert.Equal(Music[..6], SoundLibrary.MapMusic);
        Assert.All(SoundLibrary.MapMusic, name => Assert.NotNull(SoundLibrary.Find(name)));
    }

    [Fact]
    public void Every_clip_renders_its_announced_length_without_clipping_dc_or_clicks()
    {
        foreach (AudioClipData clip in SoundLibrary.Clips)
        {
            ReadOnlySpan<short> samples = clip.Samples.Span;
            Assert.Equal(clip.SampleCount, samples.Length);

            int peak = 0;
            double sum = 0.0;
            foreach (short sample in samples)
            {
                // Widening to int first matters, because Math.Abs on the short -32768 throws an
                // overflow exception.
                peak = Math.Max(peak, Math.Abs((int)sample));
                sum += sample;
            }

            // The average is scaled to a fraction of full scale, so the 0.002 limit below allows
            // an offset of about 65 sample steps.
            double mean = sum / samples.Length / short.MaxValue;
            Assert.True(peak < short.MaxValue, $"{clip.Name} reaches full scale");
            // Integer division gives 4095, so the loudest sample must reach at least 4096.
            Assert.True(peak > short.MaxValue / 8, $"{clip.Name} is nearly silent (peak {peak})");
            Assert.True(Math.Abs(mean) < 0.002, $"{clip.Name} has a DC offset of {mean}");
            // Music is exempt because a loop runs from its end into its start, and a fade at each
            // edge would leave a gap. Its join is checked by the seam test instead.
            if (!clip.Name.StartsWith("bgm_", StringComparison.Ordinal))
            {
                // An effect fades in from silence and out to silence, so it never starts or stops with a click.
                Assert.True(Math.Abs((int)samples[0]) < 100, $"{clip.Name} starts at {samples[0]}");
                Assert.True(Math.Abs((int)samples[^1]) < 100, $"{clip.Name} ends at {samples[^1]}");
            }
        }
    }

    [Fact]
    public void Music_loops_last_about_twenty_seconds_and_join_end_to_start_smoothly()
    {
        foreach (string name in Music)
        {
            AudioClipData clip = SoundLibrary.Find(name)!;
            ReadOnlySpan<short> loop = clip.Samples.Span;

            Assert.InRange(clip.LengthSeconds, 12.0, 30.0);
            // A click is a jump much larger than any between neighbouring samples around it.
            int seam = Math.Abs(loop[0] - loop[^1]);
            // Starting at 1 still allows a one-step seam when the samples around it are flat.
            int around = 1;
            // Covers the 399 steps after the start and the 399 before the end. At i = 1 the second
            // line compares the last sample with the one before it, so the seam itself is never
            // part of its own limit.
            for (int i = 1; i < 400; i++)
            {
                around = Math.Max(around, Math.Abs(loop[i] - loop[i - 1]));
                around = Math.Max(around, Math.Abs(loop[^i] - loop[^(i + 1)]));
            }

            Assert.True(seam <= around, $"{name}: a jump of {seam} at the seam, at most {around} around it");
        }
    }
}
