using Kelbrin.Platform.Audio.Synthesis;

namespace Kelbrin.Content.Sound;

/// <summary>
/// The music loops: one per map (in map order) and the battle loop. Eight bars each, about 14 to 27 seconds; the game
/// restarts its music every 95 seconds anyway, so a short loop is enough.
/// </summary>
public static class MusicRecipes
{
    /// <summary>A warm morning tune: C major, 100 bpm, I-V-vi-IV.</summary>
    public static SongRecipe Dawn { get; } = new(Scale.Major(60), 100.0, seed: 11)
    {
        Progression = [0, 4, 5, 3],
        Energy = 0.5,
    };

    /// <summary>A slow, sparse tune: A minor, 80 bpm, i-VI-III-VII.</summary>
    public static SongRecipe Night { get; } = new(Scale.Minor(57), 80.0, seed: 23)
    {
        Progression = [0, 5, 2, 6],
        Energy = 0.25,
        PadCutoffHz = 1100.0,
    };

    /// <summary>A bouncy open tune: G major pentatonic, 110 bpm.</summary>
    public static SongRecipe Forest { get; } = new(Scale.MajorPentatonic(55), 110.0, seed: 37)
    {
        Progression = [0, 3, 1, 4],
        Energy = 0.6,
    };

    /// <summary>A glassy bell tune: E minor, 90 bpm, i-VI-iv-v.</summary>
    public static SongRecipe Ice { get; } = new(Scale.Minor(52), 90.0, seed: 41)
    {
        Progression = [0, 5, 3, 4],
        Lead = LeadStyle.Bell,
        Energy = 0.4,
        PadCutoffHz = 1800.0,
    };

    /// <summary>A bright quick tune: F major, 120 bpm, I-vi-IV-V.</summary>
    public static SongRecipe PinkSnow { get; } = new(Scale.Major(53), 120.0, seed: 53)
    {
        Progression = [0, 5, 3, 4],
        Energy = 0.7,
    };

    /// <summary>Slow pads only: D dorian, 70 bpm, the minor-to-major-four sway of the mode.</summary>
    public static SongRecipe Space { get; } = new(Scale.Dorian(50), 70.0, seed: 67)
    {
        Progression = [0, 3, 0, 3, 6, 4, 3, 6],
        Lead = LeadStyle.None,
        Bass = false,
        Drums = false,
        Energy = 0.2,
        PadCutoffHz = 900.0,
        Volume = 2.2,
    };

    /// <summary>A driving battle loop: E minor, 140 bpm, i-VI-III-VII.</summary>
    public static SongRecipe Battle { get; } = new(Scale.Minor(52), 140.0, seed: 79)
    {
        Progression = [0, 5, 2, 6],
        Energy = 0.9,
    };
}
