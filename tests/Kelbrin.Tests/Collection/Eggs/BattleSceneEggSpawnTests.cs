/*
 * Loads a small battle scene with scripted random draws and checks two separate steps: whether the
 * battle carries an egg, settled as the scene starts, and where GET_EGG puts the egg afterwards.
 * Open prepares the nest and the battle settings on the central state before it loads the scene,
 * because the spawn decides from them during its start.
 */
using Kelbrin.Battle;
using Kelbrin.Collection;
using Kelbrin.Content.Scenes;
using Kelbrin.Content.Scenes.Battle;
using Kelbrin.State;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Collection.Eggs;

/// <summary>A defence battle's egg on a battle scene made of the battle controller and the egg's parts.</summary>
[Collection(GameCollection.Name)]
public sealed class BattleSceneEggSpawnTests
{
    private const string Scene = "BattleScene";

    /// <summary>
    /// With spots left null the nest has five empty places. Every place holds species 7 beforehand,
    /// so a test can tell a written place from an untouched one.
    /// </summary>
    private static MainWorld Open(BattleType type, int stage, float powers, bool[]? spots = null, params int[] draws)
    {
        var scenes = GameScenes.Create().Set(Scene, static () =>
        {
            new GameObject("BattleCT").AddComponent<BattleScnee_CT>();
            BattleEggParts.Build(SceneKit.ScreenCanvas(), new Vector2(300f, 0f));
        });
        var w = new MainWorld(scenes: scenes, withContent: true).Boot(r => (r.eggSpot, r.eggSpecies, r.eggExp) = (spots ?? new bool[5], [7, 7, 7, 7, 7], new float[5]));
        (w.State.battleType, w.State.battleStageLevel, w.State.sumOfPowers, w.State.mapImg) = (type, stage, powers, 4);
        // Scripted after the main world has booted and right before the load, so draws made during
        // that boot cannot use them up.
        w.Host.Random.ScriptInts(draws);
        SceneManager.LoadScene(Scene);
        w.Host.RunFrames(2);
        return w;
    }

    // stage, powers, the draw of 0 to 99 → the battle carries an egg
    [Theory]
    [InlineData(2, 10f, 0, false)]
    [InlineData(2, 500f, 19, false)]
    [InlineData(3, 10f, 0, false)]
    [InlineData(4, 10f, 0, true)]
    [InlineData(4, 10f, 19, true)]
    [InlineData(4, 10f, 20, false)]
    [InlineData(2, 9.9f, 99, true)]
    [InlineData(9, 0f, 99, true)]
    public void A_defence_battle_carries_an_egg_by_stage_and_chance_or_always_while_the_team_is_weak(int stage, float powers, int draw, bool egg)
    {
        // The first draw is the chance and the next two pick the egg. From stage 4 on, 0 to 19
        // gives an egg and 20 does not. Powers below 10 give one whatever the stage or draw, as
        // 9.9 with 99 does, while exactly 10 falls under the chance rule.
        using var w = Open(BattleType.Defence, stage, powers, null, draw, 99, 0);
        var spawn = BattleSceneEggSpawn.instance!;

        Assert.Equal((egg, egg, egg), (spawn.eggGetTrue, BattleScnee_CT.battleCT!.eggSpawns, spawn.ActiveObj!.activeSelf));
        if (egg)
        {
            // a god roll on map 4: the first god line, and its picture everywhere
            Assert.Equal(("godclass", 9), (spawn.classss, spawn.eggSpecNumber));
            Assert.Same(Z_SpeciesManager.instance!.EggSprites[9], spawn.EGG_IMG!.sprite);
            Assert.Same(spawn.EGG_IMG.sprite, spawn.EGG_IMG_ALARM_full!.sprite);
        }
    }

    [Fact]
    public void A_boss_battle_is_left_to_the_boss_mode()
    {
        using var w = Open(BattleType.Boss, 9, 0f);
        var spawn = BattleSceneEggSpawn.instance!;

        Assert.Equal((false, false, false, 0), (spawn.eggGetTrue, BattleScnee_CT.battleCT!.eggSpawns, spawn.ActiveObj!.activeSelf, spawn.eggSpecNumber));
        // Stage 9 with no powers would carry an egg in a defence battle, so the battle type alone
        // decides here, before any chance is drawn.
        Assert.DoesNotContain(w.Host.Random.Draws, d => d.Max == 100d);
    }

    // spots taken → the spot the battle egg goes to (−1: full, the egg is lost and the full-nest pop-up says so)
    [Theory]
    [InlineData(new[] { true, false, true, false, false }, 1)]
    [InlineData(new[] { true, true, true, true, true }, -1)]
    public void After_a_victory_the_egg_goes_into_the_nest_or_the_full_nest_pop_up_shows(bool[] spots, int spot)
    {
        // A boss battle brings no egg of its own, so species 23, set by hand below, is the only
        // one GET_EGG can hand over.
        using var w = Open(BattleType.Boss, 9, 0f, spots);
        var spawn = BattleSceneEggSpawn.instance!;
        spawn.eggSpecNumber = 23;

        spawn.GET_EGG();

        // Exactly one of the two pop-ups may show. With places 0 and 2 taken, the egg goes to 1,
        // the lowest free one, and not to 3 or 4.
        Assert.Equal((spot >= 0, spot < 0), (spawn.Alarms_get!.activeSelf, spawn.Alarms_full!.activeSelf));
        Assert.Same(Z_SpeciesManager.instance!.EggSprites[23], (spot >= 0 ? spawn.EGG_IMG_ALARM : spawn.EGG_IMG_ALARM_full)!.sprite);
        if (spot < 0)
        {
            // The 7s from the setup are all still there, so a full nest loses the new egg and
            // overwrites none.
            Assert.All(w.State.eggSpecies, s => Assert.Equal(7, s));
            return;
        }

        Assert.Equal((true, 23, 0f), (w.State.eggSpot[spot], w.State.eggSpecies[spot], w.State.eggExp[spot]));
    }
}
