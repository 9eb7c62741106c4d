namespace Kelbrin.Play;

/// <summary>
/// How much health a new main-screen target takes from the dinosaur: a step factor g by evolution stage and level,
/// times the dinosaur's power P. The products are formed in wide integers, so a huge power never wraps round into a
/// negative or tiny health.
/// </summary>
public static class TargetHealth
{
    /// <summary>Levels 1 to 33 of stages 0, 1 and 2; 0 marks a random factor (see <see cref="StepFactor"/>).</summary>
    private static readonly int[][] s_steps =
    [
        [15, 14, 13, 14, 13, 15, 16, 21, 23, 25, 26, 25, 23, 22, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
        [13, 13, 13, 13, 13, 13, 13, 13, 13, 13, 13, 13, 13, 13, 13, 13, 13, 13, 13, 13, 13, 14, 14, 15, 18, 20, 18, 17, 19, 22, 21, 24, 25],
        [11, 11, 11, 11, 11, 11, 11, 11, 11, 11, 11, 11, 11, 11, 11, 11, 11, 11, 11, 11, 11, 12, 14, 15, 18, 20, 18, 17, 19, 22, 21, 24, 21],
    ];

    /// <summary>The level from which the stage 3 and 4 rules change.</summary>
    public const int HighLevel = 200;

    /// <summary>The evolution stage of a species (0 to 4); a negative species counts as a first stage.</summary>
    public static int Stage(int species) => species > 0 ? species % 5 : 0;

    /// <summary>
    /// The step factor of stages 0 to 2 (stages 3 and 4 have their own rules): the table value, or a random integer in
    /// the cell's range, both ends included (stage 0 from level 15: 20 to 26; stages 0 and 1 from level 34: 20 to 26;
    /// stage 2 from level 34: 15 to 20).
    /// </summary>
    public static int StepFactor(int stage, int level)
    {
        var s = Math.Clamp(stage, 0, 2);
        if (level >= 34)
        {
            return s == 2 ? Random.Range(15, 21) : Random.Range(20, 27);
        }

        var g = s_steps[s][Math.Max(level, 1) - 1];
        return g != 0 ? g : Random.Range(20, 27);
    }

    /// <summary>The special target's factor: the step table for stages 0 to 2, otherwise 20 to 29 below level 200 and
    /// 17 to 39 from there.</summary>
    public static int SpecialFactor(int stage, int level) => stage switch
    {
        < 3 => StepFactor(stage, level),
        _ when level < HighLevel => Random.Range(20, 30),
        _ => Random.Range(17, 40),
    };

    /// <summary>The training target's factor, or null when the high-level fallback applies (stages 3 and 4 from level
    /// 200).</summary>
    public static int? TrainingFactor(int stage, int level) => stage switch
    {
        < 3 => StepFactor(stage, level),
        _ when level < HighLevel => Random.Range(16, 24),
        _ => null,
    };

    /// <summary>A power as the whole number the health rules use: truncated toward zero, saturating at the ends of
    /// the 64-bit range, 0 for a power that is not a number.</summary>
    public static long Power(float power) => (long)power;

    /// <summary>enemyNumber × (g × P × (20 + r)) × (map × 0.2 + 1), the integer product exact, the rest single.</summary>
    public static float Special(float enemyNumber, int g, long power, int r, int mapImg) =>
        enemyNumber * (float)((Int128)g * power * (20 + r)) * ((mapImg * 0.2f) + 1f);

    /// <summary>enemyNumber × (5 × g × P), the integer product exact.</summary>
    public static float Training(float enemyNumber, int g, long power) => enemyNumber * (float)((Int128)5 * g * power);

    /// <summary>The integer product k × P as a single, exact until the conversion.</summary>
    public static float Times(int k, long power) => (float)((Int128)k * power);
}
