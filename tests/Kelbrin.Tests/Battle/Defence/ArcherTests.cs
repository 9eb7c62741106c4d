/*
 * Runs real archers in the battle scene and checks how they are hurt, what they pay, whom they aim
 * at and how their shots end. A test places archers, targets and shots through DefenceFixtures,
 * scripts the random draws where chance matters, then steps the host so that updates and contacts
 * happen. Results are read from the archer, the tower and the pending totals in the world's state.
 * Most scenes sit far from the team, so that only the placed objects take part.
 */
using Kelbrin.Battle;
using Kelbrin.Content.Tables;
using Kelbrin.Platform.Physics;

namespace Kelbrin.Tests.Battle.Defence;

[Collection(GameCollection.Name)]
public sealed class ArcherTests
{
    /// <summary>
    /// These kinds are row numbers in EnemyTable and also choose the archer template, so a
    /// reordered enemy table must be matched here.
    /// </summary>
    private const int Walker = 0;
    private const int Charger = 1;
    private const int EggKind = 3;
    private const int Boss = 5;

    /// <summary>
    /// The first draw decides whether anything is paid, and only a 1 pays; the second is added to
    /// the template's 2. An extra of 2 gives 4, while 11 would give 13 and is held at 5.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 0, 2)] // the 1-in-5 draw at stage 1 of map 0: the template's 2, nothing more to add
    [InlineData(0, 1, 0, 0, 0)]
    [InlineData(0, 1, 4, 0, 0)]
    [InlineData(3, 10, 1, 11, 5)] // 2 + 11 is held at 5
    [InlineData(3, 10, 1, 2, 4)]
    public void The_standard_boss_pays_crystals_one_time_in_five_and_never_more_than_five(int m, int s, int draw, int extra, int expected)
    {
        using var w = new BattleWorld(withContent: true).Defence(m, s);
        var boss = DefenceFixtures.Archer(w, Boss, DefenceFixtures.FarAway);
        // Scripted after the archer exists, because the fixture already runs a frame and a draw
        // made there would use up these values.
        w.Host.Random.ScriptInts(draw, extra);

        Assert.Equal(expected, boss.BossCrystals(m, s));
    }

    /// <summary>
    /// A draw of 1 on map 3, stage 10 pays 3 + 10 + 0 = 13, well over the standard boss's cap of 5.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 10, 13)] // m + s + the template's 0, not capped
    [InlineData(0, 3, 10, 0)]
    public void The_egg_boss_pays_half_the_time_without_a_cap(int draw, int m, int s, int expected)
    {
        using var w = new BattleWorld(withContent: true).Defence(m, s);
        var archer = DefenceFixtures.Archer(w, EggKind, DefenceFixtures.FarAway);
        w.Host.Random.ScriptInts(draw);

        Assert.Equal(expected, archer.BossCrystals(m, s));
    }

    /// <summary>
    /// Both shots reach the archer together, so the second arrives when the first has already
    /// killed it. Both count as damage, 2 * 1,000,000, but coins and experience are paid once.
    /// Coins grow with stage and map, here 3 * 2 times the row's coin, while experience is the
    /// plain row value.
    /// </summary>
    [Fact]
    public void Two_shots_in_one_step_kill_once_and_pay_once()
    {
        using var w = new BattleWorld(withContent: true).Defence(map: 1, stage: 3);
        var archer = DefenceFixtures.Archer(w, Walker, DefenceFixtures.FarAway);
        var at = archer.transform.position;
        DefenceFixtures.Shot(at, 1e6f);
        DefenceFixtures.Shot(at, 1e6f);

        w.Host.RunFrames(2);

        var row = EnemyTable.Rows[Walker];
        Assert.False(Object.IsAlive(archer));
        Assert.Equal(3 * 2 * row.Coin, w.State.Coin_Battle);
        Assert.Equal(row.Exp, w.State.Exp_Battle);
        Assert.Equal(2_000_000, w.State.publicDamage);
    }

    /// <summary>
    /// A shot of 1.5 takes the full 1.5 from the health bar, but the damage counter gains only the
    /// whole part, 1.
    /// </summary>
    [Fact]
    public void A_hit_pushes_hurts_and_counts_without_killing()
    {
        using var w = new BattleWorld(withContent: true).Defence(map: 0, stage: 2);
        var archer = DefenceFixtures.Archer(w, Walker, DefenceFixtures.FarAway);
        var health = archer.Hp_Bar.currentHp;
        var x = archer.transform.position.x;
        DefenceFixtures.Shot(archer.transform.position, 1.5f);

        w.Host.RunFrames(1);

        Assert.Equal(health - 1.5f, archer.Hp_Bar.currentHp, 3);
        Assert.True(archer.transform.position.x > x, "a hit pushes the archer back, away from the team");
        Assert.Equal(1, w.State.publicDamage);
        Assert.Equal(0, w.State.Coin_Battle);
    }

    /// <summary>
    /// The tag alone does not make a shot: the archer has to find a BulletScript before it takes
    /// damage.
    /// </summary>
    [Fact]
    public void A_bullet_tagged_object_without_a_shot_is_ignored()
    {
        using var w = new BattleWorld(withContent: true).Defence();
        var archer = DefenceFixtures.Archer(w, Walker, DefenceFixtures.FarAway);
        var health = archer.Hp_Bar.currentHp;
        var stray = new GameObject("Stray") { tag = "Bullet" };
        stray.transform.position = archer.transform.position;
        stray.AddComponent<BoxCollider2D>().isTrigger = true;

        w.Host.RunFrames(2);

        Assert.Equal(health, archer.Hp_Bar.currentHp);
    }

    /// <summary>
    /// Damage to the tower grows with the stage, so stage 4 costs four times the row's damage. Five
    /// frames pass to show that the contact is not counted again, and the charger goes without
    /// paying coins or experience.
    /// </summary>
    [Fact]
    public void A_charger_reaching_the_tower_hurts_it_once_and_pays_nothing()
    {
        using var w = new BattleWorld(withContent: true).Defence(map: 0, stage: 4);
        var tower = DefenceFixtures.Tower();
        var hp = tower.hpGage;
        // Created 3 units to the side and moved onto the tower afterwards, so the contact starts
        // only after the archer's first update has run.
        var charger = DefenceFixtures.Archer(w, Charger, tower.transform.position - new Vector3(3f, 0f, 0f));
        charger.transform.position = tower.transform.position;

        w.Host.RunFrames(5);

        Assert.False(Object.IsAlive(charger));
        Assert.Equal(hp - (EnemyTable.Rows[Charger].Damage * 4), tower.hpGage);
        Assert.Equal((0, 0), (w.State.Coin_Battle, w.State.Exp_Battle));
    }

    /// <summary>
    /// Uses the same placement as the charger test, but the boss neither dies on contact nor hurts
    /// the tower.
    /// </summary>
    [Fact]
    public void The_boss_touching_the_tower_does_nothing()
    {
        using var w = new BattleWorld(withContent: true).Defence();
        var tower = DefenceFixtures.Tower();
        var hp = tower.hpGage;
        var boss = DefenceFixtures.Archer(w, Boss, tower.transform.position - new Vector3(3f, 0f, 0f));
        boss.transform.position = tower.transform.position;

        w.Host.RunFrames(5);

        Assert.True(Object.IsAlive(boss));
        Assert.Equal(hp, tower.hpGage);
    }

    /// <summary>
    /// Killing the boss also strips the body from other archers, here one standing 10 units higher.
    /// At stage 1 of map 0 the coins are the row's plain value. Crystals are checked only against
    /// the range 0 to 5; exact amounts belong to the BossCrystals tests.
    /// </summary>
    [Fact]
    public void The_boss_kill_pays_its_crystals_and_takes_every_enemy_body()
    {
        using var w = new BattleWorld(withContent: true).Defence(map: 0, stage: 1);
        var other = DefenceFixtures.Archer(w, Walker, DefenceFixtures.FarAway + new Vector3(0f, 10f, 0f));
        var boss = DefenceFixtures.Archer(w, Boss, DefenceFixtures.FarAway);
        DefenceFixtures.Shot(boss.transform.position, 1e6f);

        w.Host.Random.ScriptInts(1);
        w.Host.RunFrames(1);
        w.Host.RunFrames(1);

        Assert.False(Object.IsAlive(boss));
        // A destroyed object still leaves a non-null reference, so the truth test turns it into
        // null before Assert.Null looks at it.
        Assert.Null(other.thisBody ? other.thisBody : null);
        Assert.Equal(EnemyTable.Rows[Boss].Coin, w.State.Coin_Battle);
        Assert.InRange(w.State.Crst_Battle, 0, 5);
    }

    /// <summary>
    /// The targets stand 8 and 12 units away. Archers look for the "Dino" tag, so retagging the
    /// nearer one is enough to make it fall out of the search; the allowed 12.5 leaves a little
    /// slack around the 12.
    /// </summary>
    [Fact]
    public void The_search_takes_the_nearest_and_turns_to_the_next_when_it_falls()
    {
        using var w = new BattleWorld(withContent: true).Defence();
        var far = DefenceFixtures.StandIn("Far", DefenceFixtures.FarAway + new Vector3(-12f, 0f, 0f));
        var near = DefenceFixtures.StandIn("Near", DefenceFixtures.FarAway + new Vector3(-8f, 0f, 0f));
        var archer = DefenceFixtures.Archer(w, Walker, DefenceFixtures.FarAway);
        w.Host.Advance(0.25);
        Assert.Same(near, archer.targetObj);
        Assert.Equal(1, archer.bulletIf);

        near.tag = "DinoDead";
        w.Host.Advance(0.25);

        Assert.Same(far, archer.targetObj);
        Assert.True(archer.distance <= 12.5f);
    }

    /// <summary>
    /// The only target is retagged and nothing else is within reach, so the archer has to stop.
    /// Shots are gathered in a set, which counts one once however many steps it stays in flight.
    /// </summary>
    [Fact]
    public void A_target_lost_out_of_range_cancels_the_shots()
    {
        using var w = new BattleWorld(withContent: true).Defence();
        var near = DefenceFixtures.StandIn("Near", DefenceFixtures.FarAway + new Vector3(-5f, 0f, 0f));
        var archer = DefenceFixtures.Archer(w, Walker, DefenceFixtures.FarAway);
        var seen = new HashSet<GameObject>();
        Watch(w, seen, 0.5);
        Assert.NotEmpty(seen);

        near.tag = "DinoDead";
        // A short grace period lets the archer notice the loss and any shot already on its way
        // appear. After that, three shooting terms must add nothing.
        Watch(w, seen, 0.3);
        var before = seen.Count;
        Watch(w, seen, EnemyTable.Rows[Walker].ShootingTerm * 3);

        Assert.Equal(0, archer.bulletIf);
        Assert.Equal(before, seen.Count);
    }

    /// <summary>Runs <paramref name="seconds"/> in steps of 0.05 s, noting every enemy shot in flight (each lives
    /// far longer than a step).</summary>
    private static void Watch(BattleWorld w, HashSet<GameObject> seen, double seconds)
    {
        for (var t = 0.0; t < seconds; t += 0.05)
        {
            w.Host.Advance(0.05);
            foreach (var go in GameObject.FindGameObjectsWithTag("Item"))
            {
                // Other objects may carry the "Item" tag too, so the component decides what counts
                // as an enemy shot.
                if (go.GetComponent<EnemyBullet>() is not null)
                {
                    seen.Add(go);
                }
            }
        }
    }

    /// <summary>
    /// The rows take both edges of each outcome: 0 and 3 end the enemy shot, 4 and 9 let it fly on.
    /// The player shot has no script of its own, so it stays in either case.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(9, true)]
    public void An_enemy_shot_meeting_a_player_shot_survives_draws_4_to_9(int draw, bool survives)
    {
        using var w = new BattleWorld(withContent: true).Defence();
        var arrow = Object.Instantiate(Kelbrin.Platform.Resources.Resources.Load(Kelbrin.Content.Templates.DefenceTemplates.Arrow, typeof(GameObject)) as GameObject ?? throw new InvalidOperationException(),
            DefenceFixtures.FarAway, Quaternion.identity);
        // The script is held off during the first frame and switched on again once the other shot
        // lies on the same spot. The contact is then handled after the draw has been scripted.
        arrow.GetComponent<EnemyBullet>()!.enabled = false;
        w.Host.RunFrames(1);
        var player = new GameObject("PlayerShot") { tag = "Bullet" };
        player.transform.position = DefenceFixtures.FarAway;
        player.AddComponent<BoxCollider2D>().isTrigger = true;
        arrow.GetComponent<EnemyBullet>()!.enabled = true;

        w.Host.Random.ScriptInts(draw);
        w.Host.RunFrames(2);

        Assert.Equal(survives, Object.IsAlive(arrow));
        Assert.True(Object.IsAlive(player));
    }
}
