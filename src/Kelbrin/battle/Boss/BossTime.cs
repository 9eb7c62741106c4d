using Kelbrin.Collection;
using Kelbrin.Platform.UI;
using Kelbrin.State;

namespace Kelbrin.Battle;

/// <summary>
/// The boss fight's clock and health, on the timer display that the battle controller shows only in boss battles.
/// From its first frame the fight has 30 seconds; time running out is a defeat. Every shot that hits takes its power
/// off the health; at zero the boss is beaten: maybe an egg, the victory, a win counted, the rewards and a rest of
/// 600 seconds. Whatever ends the fight first ends it for good.
/// </summary>
public sealed class BossTime : Behaviour
{
    public const float FightSeconds = 30f;

    /// <summary>The health of a boss is this many times a power of its growth factor.</summary>
    public const long HealthUnit = 12000;

    /// <summary>A hit makes the boss breathe fire one time in this many.</summary>
    public const int FireOneIn = 29;

    /// <summary>After the first win, draws of 1 to 99 from this one on bring another egg (4 in 99).</summary>
    public const int LaterEggFromDraw = 96;

    public const string FireTrigger = "Fire";

    public BossTarget? bossTarget;
    public int bossNumber;

    public float TimeCount_Init;
    public float TimeCount_Current;
    public long Boss_HP_Init;
    public long Boss_HP_Current;

    public Image? Time_Fill;
    public Image? HP_Fill;

    /// <summary>The fight is decided.</summary>
    public bool GameEnd;

    private bool _clockRunning;

    /// <summary>The full health of boss <paramref name="n"/>: the whole part of b^(n + 1), b being 2 up to boss 5, 1.8
    /// up to boss 11 and 1.6 after (single precision), times 12000. So bosses 6 and 12 are weaker than the ones before
    /// them.</summary>
    public static long InitialHealth(int n)
    {
        var b = n <= 5 ? 2f : n <= 11 ? 1.8f : 1.6f;
        var power = MathF.Pow(b, n + 1f);
        const float most = long.MaxValue / HealthUnit;
        var whole = power >= most ? (long)most : (long)power;
        return whole * HealthUnit;
    }

    protected override void Start()
    {
        var state = ControlTowerScript.instance;
        bossNumber = state ? state!.bossNumber : 0;
        if (!bossTarget)
        {
            bossTarget = FindObjectOfType<BossTarget>();
        }

        TimeCount_Init = TimeCount_Current = FightSeconds;
        Boss_HP_Init = Boss_HP_Current = InitialHealth(bossNumber);
        SetFill(Time_Fill, 1f);
        SetFill(HP_Fill, 1f);
        _clockRunning = true;
    }

    protected override void Update()
    {
        if (!_clockRunning)
        {
            return;
        }

        TimeCount_Current -= Time.deltaTime;
        if (TimeCount_Current <= 0f)
        {
            TimeCount_Current = 0f;
            SetFill(Time_Fill, 0f);
            _clockRunning = false;
            if (!GameEnd)
            {
                GameEnd = true;
                Controller?.Defeat();
            }

            return;
        }

        SetFill(Time_Fill, TimeCount_Current / TimeCount_Init);
    }

    /// <summary>A hit of <paramref name="damage"/>; nothing once the fight is decided.</summary>
    public void Get_Damage(long damage)
    {
        var controller = Controller;
        if (GameEnd || Boss_HP_Init <= 0 || (controller is not null && controller.gameFinished))
        {
            return;
        }

        if (Random.Range(1, FireOneIn + 1) == 1)
        {
            if (bossTarget)
            {
                bossTarget!.Fire();
            }

            controller?.Cam_move_critical();
        }

        Boss_HP_Current = damage >= Boss_HP_Current ? 0 : Boss_HP_Current - damage;
        SetFill(HP_Fill, (float)Boss_HP_Current / Boss_HP_Init);
        if (Boss_HP_Current > 0)
        {
            return;
        }

        GameEnd = true;
        RewardEgg();
        controller?.Victory();
        var store = BossSave.instance;
        store?.AddWin(bossNumber);
        GetReward();
        store?.StartRest(bossNumber);
    }

    /// <summary>The first win on a boss always brings an egg of its line; a later one on draws 96 to 99 of 1 to 99.</summary>
    private void RewardEgg()
    {
        var controller = Controller;
        var store = BossSave.instance;
        var firstWin = store is null || store.Wins(bossNumber) == 0;
        var egg = firstWin || Random.Range(1, 100) >= LaterEggFromDraw;
        if (controller is not null)
        {
            controller.eggSpawns = egg;
        }

        if (egg && BattleSceneEggSpawn.instance && ControlTowerScript.instance)
        {
            BattleSceneEggSpawn.instance!.eggSpecNumber = ControlTowerScript.instance!.bossSpec / 5;
        }
    }

    /// <summary>Crystals and experience wait for the battle's exit; the herbs are paid now.</summary>
    private void GetReward()
    {
        var state = ControlTowerScript.instance;
        if (!state)
        {
            return;
        }

        state!.Crst_Battle = BossAmounts.Add(state.Crst_Battle, BossSave.RewardCrstRange(bossNumber));
        state.Exp_Battle = BossAmounts.Add(state.Exp_Battle, BossSave.RewardBossExp(bossNumber));
        state.expHurb = BossAmounts.Add(state.expHurb, BossSave.RewardHurbRange(bossNumber));
    }

    private static BattleScnee_CT? Controller => BattleScnee_CT.battleCT ? BattleScnee_CT.battleCT : null;

    private static void SetFill(Image? fill, float amount)
    {
        if (fill)
        {
            fill!.fillAmount = amount;
        }
    }
}
