using Kelbrin.Content.Tables;
using Kelbrin.Play;
using Kelbrin.Platform.Physics;
using Kelbrin.State;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Scenarios;

/// <summary>
/// A new player's first hundred clicks on the real main screen, with every random draw at its lowest (no critical
/// hit, no extra damage, always the commonest target, the lowest health step): the coins, broken stones, level and
/// experience must come out exactly as the reward formulas work them out by hand, shot by shot.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class FirstHundredClicksScenarioTests
{
    private const int Clicks = 100;

    [Fact]
    public void A_hundred_clicks_pay_the_coins_stones_and_experience_the_formulas_give()
    {
        using var w = new MainWorld(withContent: true).Boot(FreshGame);
        w.Host.Random.RecordDraws = false;
        w.Host.Random.ScriptInts(Enumerable.Repeat(0, 1_000_000).ToArray());
        w.Enter();
        var state = w.State;
        var coinsBefore = state.coins;
        var expected = new ByHand(StatCalculator.instance!, Z_DataBase.instance!.DinoSpec(0).power_i, TargetTable.Rows[0], TargetTable.Rows[TargetTable.TrainingCount], state.mapImg);

        MainTarget? last = null;
        for (var i = 0; i < Clicks; i++)
        {
            var target = WaitForRestingTarget(w);
            if (i == 0)
            {
                expected.StartTarget();
            }

            if (target != last)
            {
                Assert.Equal(expected.TargetHealth, target.Hp_Bar.MaxHp);
                Assert.Equal(expected.TargetHealth, target.Hp_Bar.CurrentHp);
                last = target;
            }

            var dino = Dino();
            var pool = dino.pooling_class!;
            w.Host.Click(MainWorld.ScreenOf(target.gameObject));
            w.Host.RunFrames(1);
            Assert.True(w.Host.RunUntil(() => pool.IdleCopies.Count == pool.CreatedCount, 2.0), "the shot of click " + (i + 1) + " never came back");
            expected.Hit();
        }

        var final = Dino();
        Assert.Equal(expected.Coins, state.coins - coinsBefore);
        Assert.Equal(expected.Smashed, state.smashed);
        Assert.Equal(expected.Level, final.dinosLevel);
        Assert.Equal(expected.Exp, final.dinosExp);
        Assert.Equal(expected.TotalExp, final.dinosTotalExp);
    }

    private static Dino_Individual Dino() =>
        GameObject.FindWithTag("Dino")?.GetComponent<Dino_Individual>() ?? throw new InvalidOperationException("No dinosaur in play.");

    /// <summary>The next target once it has landed, so the click's shot meets it where it rests.</summary>
    private static MainTarget WaitForRestingTarget(MainWorld w)
    {
        MainTarget? found = null;
        var landed = w.Host.RunUntil(() =>
        {
            found = GameObject.FindWithTag("Target")?.GetComponent<MainTarget>();
            return found is not null && !found.is_it_die_on && found.transform.position.y < 0f
                && found.GetComponent<Rigidbody2D>() is { } body && body.velocity.magnitude < 0.01f;
        }, 5.0);
        Assert.True(landed, "no target came to rest");
        return found!;
    }

    private static void FreshGame(SaveData s)
    {
        s.smashed = 0;
        s.coins = 0;
        s.playTime = 200;
        for (var i = 0; i < s.thereIsMonster!.Length; i++)
        {
            s.thereIsMonster[i] = i == 0;
        }

        s.dinosSpecies![0] = 0;
        s.dinosLevel![0] = 1;
        s.dinosExp![0] = 0f;
        s.dinosTotalExp![0] = 0f;
        s.dinosMaxExp![0] = 100f;
        s.publicAutoLv = 1;
    }

    /// <summary>The reward rules worked through one hit at a time, from the tables' values.</summary>
    private sealed class ByHand(StatCalculator stats, float basePowerOfSpecies, TargetRow commonest, TargetRow special, int map)
    {
        private int _sinceSpecial;
        public double Coins { get; private set; }
        public double Smashed { get; private set; }
        public int Level { get; private set; } = 1;
        public float Exp { get; private set; }
        public float TotalExp { get; private set; }
        public float TargetHealth { get; private set; }
        private float _rewardExp;
        private bool _created;

        private float Power => stats.BasePower(Level, basePowerOfSpecies, 0);

        /// <summary>A stage-0 target's health step below level 15 (the lowest draw beyond).</summary>
        private static int Step(int level) => level switch
        {
            <= 1 => 15, 2 => 14, 3 => 13, 4 => 14, 5 => 13, 6 => 15, 7 => 16, 8 => 21, 9 => 23, 10 => 25,
            11 => 26, 12 => 25, 13 => 23, 14 => 22, _ => 20,
        };

        public void StartTarget()
        {
            if (!_created)
            {
                // Every dinosaur earns one hit's experience when it is created.
                Gain(1);
                _created = true;
            }

            // Every tenth broken stone brings the special one; its own break counts as the first of the next ten.
            if (_sinceSpecial == 10)
            {
                _sinceSpecial = 0;
                _rewardExp = special.RewardExp + (int)(Smashed * 0.25);
                TargetHealth = special.EnemyNumber * (float)(Step(Level) * (long)MathF.Truncate(Power) * 20L) * ((float)map * 0.2f + 1f);
                return;
            }

            _rewardExp = commonest.RewardExp + (int)(Smashed * (double)0.04f);
            TargetHealth = commonest.EnemyNumber * (float)(5L * Step(Level) * (long)MathF.Truncate(Power));
        }

        public void Hit()
        {
            var damage = MathF.Truncate(Power);
            Gain(1);
            Coins += Math.Round((double)damage);
            TargetHealth = Math.Max(0f, TargetHealth - damage);
            if (TargetHealth <= 0f)
            {
                Gain((int)_rewardExp);
                Smashed += 1;
                _sinceSpecial += 1;
                StartTarget();
            }
        }

        private void Gain(int amount)
        {
            TotalExp += amount;
            Exp += amount;
            while (Exp >= 100f * Level)
            {
                Exp -= 100f * Level;
                Level += 1;
            }
        }
    }
}
