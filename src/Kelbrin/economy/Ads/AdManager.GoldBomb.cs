using Kelbrin.State;

namespace Kelbrin.Economy;

// The gold bomb: a coin gift that grows with each use and then cools down for 900 s of game time.
public sealed partial class AdManager
{
    public const float GoldBombStep = 100_000f;
    public const float GoldBombMax = 1_000_000f;
    public const float GoldBombSeconds = 900f;

    private static readonly WaitForSeconds s_oneSecond = new(1f);

    /// <summary>Gold bombs collected since the application started.</summary>
    public int level_rw_goldbomb;

    /// <summary>Seconds left until the gold bomb can be taken again.</summary>
    public float time_rw_goldbomb;

    /// <summary>The running cooldown, if any.</summary>
    public Coroutine? goldTimeIE;

    /// <summary>The coins of the next gold bomb: 100,000 more per bomb taken, at most 1,000,000.</summary>
    public float BonusGold() => Math.Clamp(GoldBombStep * ((float)level_rw_goldbomb + 1f), GoldBombStep, GoldBombMax);

    private void PayGoldBomb(rewardType kind)
    {
        if (ControlTowerScript.instance is not { } state || !state)
        {
            Unpaid(kind, "the player's state is missing");
            return;
        }

        state.CoinCharge(BonusGold());
        Debug.Log("getGold");
        level_rw_goldbomb = level_rw_goldbomb == int.MaxValue ? level_rw_goldbomb : level_rw_goldbomb + 1;
        if (goldTimeIE is not null)
        {
            StopCoroutine(goldTimeIE);
        }

        goldTimeIE = StartCoroutine(adTime_gold());
    }

    private System.Collections.IEnumerator adTime_gold()
    {
        time_rw_goldbomb = GoldBombSeconds;
        while (time_rw_goldbomb > 0f)
        {
            time_rw_goldbomb -= 1f;
            yield return s_oneSecond;
        }

        time_rw_goldbomb = 0f;
        goldTimeIE = null;
    }
}
