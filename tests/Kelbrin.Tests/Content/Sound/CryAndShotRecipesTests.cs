/*
 * Checks the synthesised dinosaur cries and shot sounds. Pitch and length are compared on the
 * recipes alone, while distinctness is judged on rendered samples, because two different recipes
 * could still sound the same. Arguments outside the valid lines, stages and styles must throw.
 */
using Kelbrin.Content.Sound;
using Kelbrin.Platform.Audio.Synthesis;

namespace Kelbrin.Tests.Content.Sound;

public sealed class CryAndShotRecipesTests
{
    [Fact]
    public void Each_stage_cries_lower_and_longer_and_a_boss_longer_still()
    {
        for (int line = 0; line < SoundLibrary.LineCount; line++)
        {
            // Stage 0 has no younger stage to compare with, so the loop starts at 1. The boss cry
            // is compared with the ordinary cry of the same line and stage.
            for (int stage = 1; stage < CryRecipes.StageCount; stage++)
            {
                SoundRecipe younger = CryRecipes.DinoCry(line, stage - 1, isBoss: false);
                SoundRecipe older = CryRecipes.DinoCry(line, stage, isBoss: false);
                SoundRecipe boss = CryRecipes.DinoCry(line, stage, isBoss: true);

                // Only the first voice's starting pitch is compared, so that voice must carry the
                // cry's main tone.
                Assert.True(older.Voices[0].StartHz < younger.Voices[0].StartHz, $"line {line} stage {stage}");
                Assert.True(older.Length > younger.Length, $"line {line} stage {stage}");
                Assert.True(boss.Length > older.Length, $"line {line} stage {stage}");
            }
        }
    }

    [Fact]
    public void Every_line_has_a_cry_of_its_own()
    {
        var cries = Enumerable.Range(0, SoundLibrary.LineCount)
            .Select(line => Synth.Render(CryRecipes.DinoCry(line, 0, isBoss: false)))
            .ToArray();

        // Starting b after a compares each pair once and never a cry with itself.
        for (int a = 0; a < cries.Length; a++)
        {
            for (int b = a + 1; b < cries.Length; b++)
            {
                Assert.False(cries[a].AsSpan().SequenceEqual(cries[b]), $"lines {a} and {b} cry alike");
            }
        }
    }

    [Fact]
    public void Every_shot_style_sounds_different_and_style_zero_is_the_plain_shot()
    {
        var shots = Enumerable.Range(0, EffectRecipes.ShotStyleCount)
            .Select(style => Synth.Render(EffectRecipes.Shot(style)))
            .ToArray();

        // The two sides are rendered separately, so rendering must give the same samples each time
        // for the same recipe.
        Assert.Equal(Synth.Render(EffectRecipes.DefaultShot), shots[0]);
        // Distinct compares arrays by reference, which would make every shot look unique. Encoding
        // each to a string compares the contents instead.
        Assert.Equal(shots.Length, shots.Select(s => Convert.ToBase64String(WavEncoder.Encode(s))).Distinct().Count());
    }

    /// <summary>
    /// Stages run from 0 to 3, so 4 is the first one refused.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, -1)]
    [InlineData(0, 4)]
    public void Cry_outside_the_lines_and_stages_is_refused(int line, int stage)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => CryRecipes.DinoCry(line, stage, isBoss: false));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(9)]
    public void Shot_style_outside_the_styles_is_refused(int style)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => EffectRecipes.Shot(style));
    }
}
