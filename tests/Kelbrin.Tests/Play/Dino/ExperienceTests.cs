/*
 * Checks the experience needed per level, how a gain is spent on levels, what a hit is worth, and
 * how the bar and labels show it. The tests set the working fields on a spawned dinosaur and call
 * EXP_UP or ExpUpdate_ToBar, or fire by a click. They then read the dinosaur, its EXP_BAR and, for
 * level-ups, the slot in State.
 */
using Kelbrin.Play;

namespace Kelbrin.Tests.Play.Dino;

[Collection(GameCollection.Name)]
public sealed class ExperienceTests
{
    /// <summary>
    /// The step is steep: level 200 needs 100 × 200 = 20,000 and level 201 needs 10 × 201² =
    /// 404,010. At level 100,000 the square alone is 1e10, beyond the range of int.
    /// </summary>
    [Theory]
    [InlineData(1, 100f)]
    [InlineData(5, 500f)]
    [InlineData(200, 20_000f)]
    [InlineData(201, 404_010f)]
    [InlineData(1000, 10_000_000f)]
    [InlineData(100_000, 1e11f)]
    public void The_requirement_is_100_per_level_to_200_and_10_times_the_square_above(int level, float required) =>
        Assert.Equal(required, Dino_Individual.RequiredExp(level));

    /// <summary>
    /// Reaching the requirement exactly is enough: 19,999 + 1 at level 200 gives level 201 with 0
    /// left. At level 3, 250 + 60 = 310 pays the 300 and leaves 10.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 1000, 5, 0f)] // 100 + 200 + 300 + 400
    [InlineData(3, 250f, 60, 4, 10f)]
    [InlineData(200, 19_999f, 1, 201, 0f)]
    [InlineData(201, 0f, 404_009, 201, 404_009f)]
    [InlineData(7, 0f, 0, 7, 0f)]
    public void Experience_carries_over_through_as_many_levels_as_it_covers(int level, float exp, int gain, int endLevel, float endExp)
    {
        using var w = new DinoWorld();
        var dino = w.Spawn();
        dino.dinosLevel = level;
        dino.dinosExp = exp;
        dino.dinosMaxExp = Dino_Individual.RequiredExp(level);
        // A previous value that differs from the current one makes EXP_UP refresh the bar even in
        // the row that gains 0.
        dino.exp_Before = -1f;

        dino.EXP_UP(gain);

        Assert.Equal(endLevel, dino.dinosLevel);
        Assert.Equal(endExp, dino.dinosExp);
        // The slot was saved at level 1, so without a level-up it still reads 1 although the
        // dinosaur was set to 7 or 201.
        Assert.Equal(endLevel == level ? 1 : endLevel, w.State.dinosLevel[DinoWorld.Slot]); // written back at level-ups
        Assert.Equal(endLevel, dino.EXP_BAR!.Level);
        Assert.Equal(Dino_Individual.RequiredExp(endLevel), dino.EXP_BAR.MaxExpValue);
    }

    [Theory]
    [InlineData(false, false, 3)]
    [InlineData(true, false, 6)]
    [InlineData(false, true, 12)]
    [InlineData(true, true, 6)] // the green potion wins
    public void A_hit_gains_one_plus_the_whole_diamond_factor_times_the_potion(bool green, bool gold, int gain)
    {
        using var w = new DinoWorld();
        var dino = w.Spawn();
        // The factor counts as 2, so a hit is 1 + 2 = 3; green doubles it to 6 and gold makes it
        // 12.
        w.Extra.diaFactor = 2.7f;
        w.Extra.gP = green;
        w.Extra.goldP = gold;
        var before = dino.dinosTotalExp;

        dino.ExpUpdate_ToBar();

        Assert.Equal(gain, dino.ExpPotionFactor);
        Assert.Equal(before + gain, dino.dinosTotalExp);
    }

    [Fact]
    public void Nothing_gained_right_after_a_shot_changes_and_refreshes_nothing()
    {
        using var w = new DinoWorld();
        var dino = w.Spawn();
        w.ClickAt(new Vector2(4.8f, -1.5f));
        // No refresh would write -7, so it survives only if the bar is left alone.
        dino.EXP_BAR!.Level = -7;
        var exp = dino.dinosExp;

        dino.EXP_UP(0);

        Assert.Equal(-7, dino.EXP_BAR.Level);
        Assert.Equal(exp, dino.dinosExp);
    }

    [Fact]
    public void A_reloaded_dinosaur_above_level_200_gains_no_level_from_a_tap()
    {
        using var w = new DinoWorld(r =>
        {
            r.dinosLevel![DinoWorld.Slot] = 250;
            // 100,000 exceeds 100 × 250 = 25,000 but not the 625,000 of the square rule, so a
            // requirement taken from the wrong rule would give a level here.
            r.dinosExp![DinoWorld.Slot] = 100_000f;
        });
        var dino = w.Spawn();
        dino.Update_DinoStatus();

        w.ClickAt(new Vector2(4.8f, -1.5f));

        Assert.Equal(250, dino.dinosLevel);
        Assert.Equal(Dino_Individual.RequiredExp(250), dino.dinosMaxExp);
    }

    [Fact]
    public void The_labels_go_over_the_dinosaur_and_show_its_name()
    {
        using var w = new DinoWorld(r => r.dinosName![DinoWorld.Slot] = "Rex");
        var dino = w.Spawn();
        var bar = dino.EXP_BAR!.transform;
        var spot = dino.transform.Find("LevelPosition")!.position;

        Assert.True(Vector3.Distance(spot, bar.Find("LevelText")!.position) < 1e-4f);
        Assert.True(Vector3.Distance(spot + new Vector3(0f, 0.4f, 0f), bar.Find("NameText")!.position) < 1e-4f);
        Assert.Equal("Rex", bar.Find("NameText")!.GetComponent<Kelbrin.Platform.UI.Text>()!.text);
        Assert.Equal("Level: 1", bar.Find("LevelText")!.GetComponent<Kelbrin.Platform.UI.Text>()!.text);
    }
}
