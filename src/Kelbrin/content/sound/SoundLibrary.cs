/*
 * Builds the catalogue that maps clip names to audio clips and answers lookups in it. The first
 * use of Names, Clips, Find or TryGet runs Build, which pairs each name with a recipe from
 * EffectRecipes, MusicRecipes or CryRecipes and freezes the result; later calls read that same
 * dictionary. Numbered shots and dinosaur cries get their names from ShotName and DinoCryName,
 * both in Build and for callers, so the two sides agree on the spelling. Those methods only format
 * text: a number outside the built range gives a name that Find answers with null.
 */
using System.Collections.Frozen;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Kelbrin.Platform.Audio.Synthesis;

namespace Kelbrin.Content.Sound;

/// <summary>
/// Every sound and music clip of the game by name. Clips know their length at once and render their samples on first
/// use, so a headless run pays nothing for sound; the set is immutable and shared by every world.
/// </summary>
public static class SoundLibrary
{
    /// <summary>
    /// These constants are the dictionary keys. A new one can be found only after Build gets an
    /// entry for it.
    /// </summary>
    public const string UiEnter = "ui_enter";
    public const string UiExit = "ui_exit";
    public const string UiLevelUp = "ui_levelup";
    public const string UiShop = "ui_shop";
    public const string UiEat = "ui_eat";
    public const string UiDrink = "ui_drink";
    public const string UiReward = "ui_reward";
    public const string FxBomb = "fx_bomb";
    public const string FxBeep = "fx_beep";
    public const string Hit = "hit";
    public const string HitCrit = "hit_crit";
    public const string BossHit = "boss_hit";
    /// <summary>
    /// A clip of its own, apart from the numbered ones: "shot" and "shot_0" are different keys.
    /// </summary>
    public const string Shot = "shot";
    public const string ArcherHit = "battle_archer_hit";
    public const string ArcherDeath = "battle_archer_death";
    public const string EnemyShot = "battle_enemy_shot";
    public const string TowerHit = "battle_tower_hit";
    public const string TowerFall = "battle_tower_fall";
    public const string VictoryJingle = "battle_victory";
    public const string DefeatJingle = "battle_defeat";

    public const string MusicDawn = "bgm_dawn";
    public const string MusicNight = "bgm_night";
    public const string MusicForest = "bgm_forest";
    public const string MusicIce = "bgm_ice";
    public const string MusicPinkSnow = "bgm_pinksnow";
    public const string MusicSpace = "bgm_space";
    /// <summary>
    /// Left out of MapMusic, which holds one entry per map; the battle loop is reached by this name
    /// alone.
    /// </summary>
    public const string MusicBattle = "bgm_battle";

    /// <summary>Egg lines with a cry of their own.</summary>
    public const int LineCount = 29;

    /// <summary>The music of each map, in map order (Dawn, Night, Forest, Ice, PinkSnow, Space).</summary>
    public static IReadOnlyList<string> MapMusic { get; } =
        [MusicDawn, MusicNight, MusicForest, MusicIce, MusicPinkSnow, MusicSpace];

    /// <summary>
    /// Lazy runs Build once even when several threads ask together. If Build throws, the exception
    /// is kept and thrown again on each later access, so one bad recipe makes the whole library
    /// unusable, not just its own clip.
    /// </summary>
    private static readonly Lazy<FrozenDictionary<string, AudioClipData>> ClipsByName = new(Build);

    /// <summary>Every clip name.</summary>
    public static IEnumerable<string> Names => ClipsByName.Value.Keys;

    /// <summary>Every clip.</summary>
    public static IEnumerable<AudioClipData> Clips => ClipsByName.Value.Values;

    /// <summary>The name of a dinosaur cry clip: "dino_cry_{line}_{stage}", with "_boss" for a boss.</summary>
    public static string DinoCryName(int line, int stage, bool isBoss) =>
        string.Create(CultureInfo.InvariantCulture, $"dino_cry_{line}_{stage}{(isBoss ? "_boss" : "")}");

    /// <summary>The name of a shot clip: "shot_{style}".</summary>
    public static string ShotName(int style) => string.Create(CultureInfo.InvariantCulture, $"shot_{style}");

    /// <summary>The clip of that name, or null when there is none.</summary>
    public static AudioClipData? Find(string name) => TryGet(name, out AudioClipData? clip) ? clip : null;

    /// <summary>
    /// Returns false and a null clip for an unknown name, but throws for a null name; Find goes
    /// through here and so does the same.
    /// </summary>
    public static bool TryGet(string name, [NotNullWhen(true)] out AudioClipData? clip)
    {
        ArgumentNullException.ThrowIfNull(name);
        return ClipsByName.Value.TryGetValue(name, out clip);
    }

    private static FrozenDictionary<string, AudioClipData> Build()
    {
        // The 27 clips with fixed names: 20 effects, then 7 songs. Songs go through FromSong
        // because they are described by a SongRecipe.
        var clips = new List<AudioClipData>
        {
            AudioClipData.FromRecipe(UiEnter, EffectRecipes.UiEnter),
            AudioClipData.FromRecipe(UiExit, EffectRecipes.UiExit),
            AudioClipData.FromRecipe(UiLevelUp, EffectRecipes.UiLevelUp),
            AudioClipData.FromRecipe(UiShop, EffectRecipes.UiShop),
            AudioClipData.FromRecipe(UiEat, EffectRecipes.UiEat),
            AudioClipData.FromRecipe(UiDrink, EffectRecipes.UiDrink),
            AudioClipData.FromRecipe(UiReward, EffectRecipes.UiReward),
            AudioClipData.FromRecipe(FxBomb, EffectRecipes.FxBomb),
            AudioClipData.FromRecipe(FxBeep, EffectRecipes.FxBeep),
            AudioClipData.FromRecipe(Hit, EffectRecipes.Hit),
            AudioClipData.FromRecipe(HitCrit, EffectRecipes.HitCrit),
            AudioClipData.FromRecipe(BossHit, EffectRecipes.BossHit),
            AudioClipData.FromRecipe(Shot, EffectRecipes.DefaultShot),
            AudioClipData.FromRecipe(ArcherHit, EffectRecipes.ArcherHit),
            AudioClipData.FromRecipe(ArcherDeath, EffectRecipes.ArcherDeath),
            AudioClipData.FromRecipe(EnemyShot, EffectRecipes.EnemyShot),
            AudioClipData.FromRecipe(TowerHit, EffectRecipes.TowerHit),
            AudioClipData.FromRecipe(TowerFall, EffectRecipes.TowerFall),
            AudioClipData.FromRecipe(VictoryJingle, EffectRecipes.VictoryJingle),
            AudioClipData.FromRecipe(DefeatJingle, EffectRecipes.DefeatJingle),
            AudioClipData.FromSong(MusicDawn, MusicRecipes.Dawn),
            AudioClipData.FromSong(MusicNight, MusicRecipes.Night),
            AudioClipData.FromSong(MusicForest, MusicRecipes.Forest),
            AudioClipData.FromSong(MusicIce, MusicRecipes.Ice),
            AudioClipData.FromSong(MusicPinkSnow, MusicRecipes.PinkSnow),
            AudioClipData.FromSong(MusicSpace, MusicRecipes.Space),
            AudioClipData.FromSong(MusicBattle, MusicRecipes.Battle),
        };

        // Styles run from 0 to ShotStyleCount - 1, so raising that count adds clips here without
        // another edit.
        for (int style = 0; style < EffectRecipes.ShotStyleCount; style++)
        {
            clips.Add(AudioClipData.FromRecipe(ShotName(style), EffectRecipes.Shot(style)));
        }

        // Adds LineCount × StageCount × 2 cries, which is 58 for each stage.
        for (int line = 0; line < LineCount; line++)
        {
            for (int stage = 0; stage < CryRecipes.StageCount; stage++)
            {
                foreach (bool isBoss in (bool[])[false, true])
                {
                    // Name and recipe must take the same three values, or a dinosaur would be
                    // given another one's cry.
                    clips.Add(AudioClipData.FromRecipe(
                        DinoCryName(line, stage, isBoss),
                        CryRecipes.DinoCry(line, stage, isBoss)));
                }
            }
        }

        // Each name must be unique, as it becomes the key. Ordinal comparison makes lookups
        // case-sensitive: "Hit" does not find "hit".
        return clips.ToFrozenDictionary(clip => clip.Name, StringComparer.Ordinal);
    }
}
