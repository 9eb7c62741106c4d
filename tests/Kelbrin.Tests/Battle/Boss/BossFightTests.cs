/*
 * Runs live boss battles through BossFightWorld, which opens the battle for one boss number and
 * runs a frame so the boss parts are up. Damage arrives in two ways: Shoot places a trigger
 * collider on the boss, so the hit needs a physics step and the tests run frames before reading,
 * while Get_Damage acts within the call. Health, clock and the end flag are read from BossTime,
 * animation and pooled effects from BossTarget, wins and rests from the shared BossSave instance.
 * Random draws are scripted before the damage that uses them up.
 */
using Kelbrin.Battle;
using Kelbrin.Collection;
using Kelbrin.State;

namespace Kelbrin.Tests.Battle.Boss;

/// <summary>Boss battles on the headless host: the boss and its clock, hits, the win with its egg, rewards and rest
/// (kept across a restart), later eggs, the time-out, and nothing after the end.</summary>
[Collection(GameCollection.Name)]
public sealed class BossFightTests
{
    [Fact]
    public void The_chosen_boss_stands_on_the_field_with_full_health_and_thirty_seconds()
    {
        using var w = new BossFightWorld(5);

        Assert.StartsWith("5.", w.Target.BossObj!.name);
        Assert.Same(w.Target.transform, w.Target.BossObj.transform.parent);
        Assert.Equal(BossCardManager.BossCount, w.Target.bossNames.Count);
        Assert.NotNull(w.Target.BossAni);
        Assert.Equal(BossTarget.HitEffectCount, w.Target.pooling_class!.IdleCopies.Count);
        // Boss 5 has 24,000 doubled five times: 24,000 x 32 = 768,000.
        Assert.Equal((768_000L, 768_000L), (w.Time.Boss_HP_Init, w.Time.Boss_HP_Current));
        Assert.Equal(30f, w.Time.TimeCount_Init);
        Assert.Equal(1f, w.Time.HP_Fill!.fillAmount);
    }

    [Fact]
    public void A_defence_battle_keeps_the_boss_parts_hidden_and_its_clock_never_ends_it()
    {
        using var w = new BattleWorld(withContent: true).Defence();
        // One second more than a boss fight lasts, so a clock that ran here would have set GameEnd
        // by now.
        w.Host.Advance(31.0);

        Assert.False(w.Controller.Boss_TimeCount_obj!.activeSelf);
        Assert.False(w.Controller.BossObj!.activeSelf);
        Assert.False(w.Controller.Boss_TimeCount_obj.GetComponent<BossTime>()!.GameEnd);
    }

    [Fact]
    public void A_shot_hits_for_its_whole_power_counts_the_damage_and_shows_a_hit_effect()
    {
        using var w = new BossFightWorld(0);
        var damage = w.Battle.State.publicDamage;

        // The fraction is dropped, not rounded: 1234.9 takes 1234, leaving 22,766 of 24,000, and
        // the damage counter rises by the same 1234.
        w.Shoot(1234.9f);
        w.Battle.Host.RunFrames(2);

        Assert.Equal(24_000L - 1234, w.Time.Boss_HP_Current);
        Assert.Equal((24_000f - 1234f) / 24_000f, w.Time.HP_Fill!.fillAmount, 4);
        Assert.Equal(damage + 1234, w.Battle.State.publicDamage);
        // One effect copy has left the idle pool to be shown at the hit.
        Assert.Equal(BossTarget.HitEffectCount - 1, w.Target.pooling_class!.IdleCopies.Count);
        Assert.True(w.Target.HitAni!.GetCurrentAnimatorStateInfo(0).IsName("hit"));
    }

    [Fact]
    public void Many_hits_at_once_make_one_hit_sound_at_a_time()
    {
        using var w = new BossFightWorld(0);
        for (var i = 0; i < 5; i++)
        {
            w.Shoot(10f);
        }

        w.Battle.Host.Advance(0.12);

        // All five shots of 10 count as damage, so the single sound below comes from limiting the
        // sound, not from losing hits.
        Assert.Equal(24_000L - 50, w.Time.Boss_HP_Current);
        var sounds = w.Battle.Host.Audio.OneShots.Where(o => o.Clip == "boss_hit").ToList();
        Assert.Single(sounds);
        Assert.Equal(BossTarget.HitVolume, sounds[0].Volume);
    }

    /// <summary>
    /// A hit needs both the tag and the script: the first row has the right tag without a
    /// BulletScript, the other two have the script under a wrong tag.
    /// </summary>
    [Theory]
    [InlineData("Bullet", false)]
    [InlineData("Item", true)]
    [InlineData("Dino", true)]
    public void Only_the_team_s_shots_hit(string tag, bool withScript)
    {
        using var w = new BossFightWorld(0);
        var damage = w.Battle.State.publicDamage;

        w.Shoot(5000f, tag, withScript);
        w.Battle.Host.RunFrames(2);

        Assert.Equal(24_000L, w.Time.Boss_HP_Current);
        Assert.Equal(damage, w.Battle.State.publicDamage);
    }

    [Fact]
    public void A_huge_shot_is_a_huge_hit_and_the_damage_counter_stops_at_its_top()
    {
        using var w = new BossFightWorld(0);
        // Ten below the top, so a plain addition of the hit would wrap to a negative number; the
        // counter has to stop at int.MaxValue instead.
        w.Battle.State.publicDamage = int.MaxValue - 10;

        w.Shoot(1e15f);
        w.Battle.Host.RunFrames(2);

        Assert.Equal(0L, w.Time.Boss_HP_Current);
        Assert.True(w.Time.GameEnd);
        Assert.Equal(int.MaxValue, w.Battle.State.publicDamage);
    }

    [Fact]
    public void A_first_win_brings_the_egg_of_the_boss_s_line_rewards_and_a_rest_that_survives_a_restart()
    {
        byte[] file;
        using (var w = new BossFightWorld(2))
        {
            var s = w.Battle.State;
            // Values before the win, because rewards are added to what is already there and only
            // the difference is checked.
            var (crystals, exp, herbs) = (s.Crst_Battle, s.Exp_Battle, s.expHurb);

            // No fire, then the most crystals and herbs.
            w.Battle.Host.Random.ScriptInts(2, 99, 99);
            // One hit for the whole health ends the fight inside this call, so the results can be
            // read without running a frame.
            w.Time.Get_Damage(BossTime.InitialHealth(2));

            Assert.True(w.Time.GameEnd);
            Assert.True(w.Battle.Controller.gameFinished);
            Assert.True(w.Battle.Controller.eggSpawns);
            // Integer division: 72 / 5 gives 14.
            Assert.Equal(72 / 5, BattleSceneEggSpawn.instance!.eggSpecNumber);
            Assert.Equal(1, BossFightWorld.Store.Wins(2));
            // No game time passes between the win and this read, so the rest is still exactly the
            // full cooldown.
            Assert.Equal(BossSave.CooldownSeconds, BossFightWorld.Store.RestLeft(2));
            // These are the upper bounds for boss 2: 3 crystals, 4 herbs and 350 x 3 = 1050
            // experience.
            Assert.Equal((crystals + 3, exp + 1050, herbs + 4), (s.Crst_Battle, s.Exp_Battle, s.expHurb));

            // Shots after the win change nothing.
            w.Time.Get_Damage(1_000_000);
            w.Shoot(1e6f);
            w.Battle.Host.RunFrames(2);
            Assert.Equal(0L, w.Time.Boss_HP_Current);
            Assert.Equal(1, BossFightWorld.Store.Wins(2));
            Assert.Equal((crystals + 3, exp + 1050, herbs + 4), (s.Crst_Battle, s.Exp_Battle, s.expHurb));

            Assert.True(s.Save());
            file = File.ReadAllBytes(w.Battle.Main.OnDisk(SaveFiles.Boss));
        }

        // The file is put in place before the boot, so the new game starts from the stored win
        // rather than from fresh progress.
        using var again = new BossListWorld(beforeBoot: m =>
        {
            Directory.CreateDirectory(Path.GetDirectoryName(m.OnDisk(SaveFiles.Boss))!);
            File.WriteAllBytes(m.OnDisk(SaveFiles.Boss), file);
        });
        Assert.Equal(1, BossListWorld.Store.Wins(2));
        // Booting and building the list run some frames, so up to one second of the rest may
        // already be counted off.
        Assert.InRange(BossListWorld.Store.RestLeft(2), BossSave.CooldownSeconds - 1f, BossSave.CooldownSeconds);
        // The win over boss 2 unlocks the card after it.
        Assert.False(again.Card(3).locked);
    }

    /// <summary>
    /// The rows sit on both sides of the limit. The draw runs from 1 to 99, so 96 to 99 are 4
    /// values of 99.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(95, false)]
    [InlineData(96, true)]
    [InlineData(99, true)]
    public void A_later_win_brings_an_egg_only_on_draws_96_to_99(int draw, bool egg)
    {
        using var w = new BossFightWorld(0);
        // One win is already stored, so the coming one is a later win and its egg depends on a
        // draw; a first win brings the egg without it.
        BossFightWorld.Store.AddWin(0);

        // Draws are used in order: 2 for no fire, then the egg draw, then the two reward draws. A
        // first win has no egg draw, which is why its script is one shorter.
        w.Battle.Host.Random.ScriptInts(2, draw, 1, 1);
        w.Time.Get_Damage(24_000);

        Assert.Equal(egg, w.Battle.Controller.eggSpawns);
        Assert.Equal(2, BossFightWorld.Store.Wins(0));
        // The upper bound of 100 picks the egg draw out of the others and proves that the scripted
        // value was the one used.
        Assert.Equal(("int", 1.0, 100.0, (double)draw), w.Battle.Host.Random.Draws.Last(d => d.Max == 100.0));
    }

    [Fact]
    public void Running_out_of_time_ends_the_fight_without_a_win_or_a_rest()
    {
        using var w = new BossFightWorld(0);

        w.Battle.Host.Advance(29.8);
        Assert.False(w.Time.GameEnd);
        // About 0.2 of 30 seconds is left, a fill near 0.007: almost empty but not yet zero.
        Assert.InRange(w.Time.Time_Fill!.fillAmount, 0.001f, 0.01f);

        w.Battle.Host.Advance(0.3);
        Assert.True(w.Time.GameEnd);
        Assert.True(w.Battle.Controller.gameFinished);
        Assert.Equal(0f, w.Time.Time_Fill.fillAmount);

        // A hit for the full health after the time-out must neither lower the health nor count as
        // a win.
        w.Time.Get_Damage(24_000);
        Assert.Equal(24_000L, w.Time.Boss_HP_Current);
        Assert.Equal(0, BossFightWorld.Store.Wins(0));
        Assert.Equal(0f, BossFightWorld.Store.RestLeft(0));
    }

    [Fact]
    public void One_hit_in_29_makes_the_boss_breathe_fire()
    {
        using var w = new BossFightWorld(0);

        // Only a draw of 1 starts the fire. The upper bound of 30 is excluded, which leaves 29
        // possible values.
        w.Battle.Host.Random.ScriptInts(1);
        w.Time.Get_Damage(10);
        w.Battle.Host.RunFrames(1);

        Assert.True(w.Target.BossAni!.GetCurrentAnimatorStateInfo(0).IsName("fire"));
        Assert.Equal(("int", 1.0, 30.0, 1.0), w.Battle.Host.Random.Draws.Last(d => d.Max == 30.0));
    }
}
