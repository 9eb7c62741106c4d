using System.Collections;
using Kelbrin.State;

namespace Kelbrin.Collection;

/// <summary>
/// The running timers that are not potions: the countdown to the main screen's gift egg, the crystal-priced egg card's
/// cooldown, the two video boosts (fast auto attack, double attack) with their seconds left, and the kind of the pending
/// free-reward video. One instance lives on its own object of the first scene and survives every scene load; a later
/// copy removes its object while it is being created. It loads its file when created and, from its first frame, counts
/// everything down once per second of game time in every scene (held while the time scale is 0; nothing is caught up
/// for time spent outside the game). Times are seconds.
/// </summary>
public sealed class EggSpawnManager : Behaviour
{
    /// <summary>Seconds of play after which the crystal-priced egg card may be bought again (5 hours).</summary>
    public const float CrystalEggCooldown = 18000f;

    /// <summary>Seconds of the fast-auto-attack boost after it ran out.</summary>
    public const float AutoBoostSeconds = 180f;

    /// <summary>The longest gift countdown; no stored countdown is taken over above it.</summary>
    public const float LongestGiftCountdown = 500f;

    // The gift countdowns, one drawn at even odds for each new gift.
    private static readonly float[] s_giftCountdowns = [300f, 360f, 420f, 500f, 480f];

    private static readonly WaitForSeconds s_oneSecond = new(1f);

    /// <summary>The live instance; reads as missing once its object is destroyed.</summary>
    public static EggSpawnManager? Instances;

    /// <summary>Seconds left until the gift egg is offered; never below 0.</summary>
    public float EggTime_MainBonus = 300f;

    /// <summary>Length of the current gift countdown (the gift bar's maximum); positive.</summary>
    public float EggStaticTime = 300f;

    /// <summary>Gift eggs taken.</summary>
    public int EggOrder;

    /// <summary>The crystal-priced egg card may be bought.</summary>
    public bool canbuyCrystal;

    /// <summary>Seconds since the crystal-priced egg card was last bought.</summary>
    public float canbuyCrystal_time;

    /// <summary>The fast-auto-attack boost is running.</summary>
    public bool ad10mAuto;

    /// <summary>Its seconds left.</summary>
    public float ad10mAuto_left = AutoBoostSeconds;

    /// <summary>The double-attack boost is running.</summary>
    public bool ad5mAtk2times;

    /// <summary>Its seconds left.</summary>
    public float ad5mAtk2times_left = 180f;

    /// <summary>The pending free-reward video: 0 none, 1 auto attack, 2 double attack, 3 one herb, 4 three red potions,
    /// 5 three green potions. Not saved.</summary>
    public int whatAdsTake;

    /// <summary>Length of the double-attack boost.</summary>
    public float adRW_2timesStart = 180f;

    private readonly CompanionFiles<EggSpawnData> _files =
        new(SaveFiles.EggSpawn, SaveFiles.EggSpawnBackup, EggSpawnData.Codec, "GIFT EGG SAVE");

    protected override void Awake()
    {
        if (Instances)
        {
            Destroy(gameObject);
            return;
        }

        ad10mAuto_left = AutoBoostSeconds;
        ad5mAtk2times_left = adRW_2timesStart;
        whatAdsTake = 0;
        Instances = this;
        DontDestroyOnLoad(gameObject);
        LoadEggSpawn();
    }

    protected override void Start() => StartCoroutine(TimerLoop());

    /// <summary>Starts the next gift countdown: one more gift taken, and a length of 300, 360, 420, 480 or 500 seconds
    /// drawn at even odds.</summary>
    public void GotEgg_ChangeTime()
    {
        EggOrder++;
        var i = Random.Range(0, s_giftCountdowns.Length);
        EggStaticTime = s_giftCountdowns[i];
        EggTime_MainBonus = s_giftCountdowns[i];
    }

    /// <summary>Writes the primary file ("EggoSave"); false when it was not written.</summary>
    public bool SaveEggSpawn()
    {
        if (!_files.WritePrimary(ToRecord()))
        {
            return false;
        }

        Debug.Log("EggoSave");
        return true;
    }

    /// <summary>Writes the backup; false when it was not written.</summary>
    public bool SaveEggSpawn_2nd() => _files.WriteBackup(ToRecord());

    /// <summary>Takes the primary file over; without a readable file the timers keep their values.</summary>
    public void LoadEggSpawn()
    {
        var stored = _files.ReadPrimary(out _);
        if (stored is not null)
        {
            CopyFrom(stored);
        }
    }

    /// <summary>Takes the backup over; without a readable backup the timers keep their values.</summary>
    public void LoadEggSpawn_2nd()
    {
        var stored = _files.ReadBackup();
        if (stored is not null)
        {
            CopyFrom(stored);
        }
    }

    /// <summary>One pass at once, then one every second: the crystal card's cooldown, the gift countdown, then the
    /// double-attack and the fast-auto-attack boosts.</summary>
    private IEnumerator TimerLoop()
    {
        while (true)
        {
            canbuyCrystal_time += 1f;
            canbuyCrystal = canbuyCrystal_time >= CrystalEggCooldown;
            EggTime_MainBonus -= 1f;
            if (EggTime_MainBonus < 0f)
            {
                EggTime_MainBonus = 0f;
            }

            if (ad5mAtk2times)
            {
                ad5mAtk2times_left -= 1f;
                if (ad5mAtk2times_left <= 0f)
                {
                    ad5mAtk2times = false;
                    ad5mAtk2times_left = adRW_2timesStart;
                }
            }

            if (ad10mAuto)
            {
                ad10mAuto_left -= 1f;
                if (ad10mAuto_left <= 0f)
                {
                    ad10mAuto_left = AutoBoostSeconds;
                    ad10mAuto = false;
                }
            }

            yield return s_oneSecond;
        }
    }

    private EggSpawnData ToRecord() => new()
    {
        EggTime_MainBonus = EggTime_MainBonus,
        EggStaticTime = EggStaticTime,
        EggOrder = EggOrder,
        canbuyCrystal = canbuyCrystal,
        canbuyCrystal_time = canbuyCrystal_time,
        ad10mAuto = ad10mAuto,
        ad10mAuto_left = ad10mAuto_left,
        ad10mAtk2times = ad5mAtk2times,
        ad10mAtk2times_left = ad5mAtk2times_left,
    };

    /// <summary>Takes a stored record over, repaired: a countdown within 0 and the longest one; a countdown length below
    /// one second or not a number keeps the current length (the gift bar divides by it); a gift count below zero reads
    /// as zero; boost seconds that are not a positive number read as an expired boost's.</summary>
    private void CopyFrom(EggSpawnData e)
    {
        EggTime_MainBonus = StoreValues.Seconds(e.EggTime_MainBonus, LongestGiftCountdown);
        if (e.EggStaticTime >= 1f)
        {
            EggStaticTime = Math.Min(e.EggStaticTime, LongestGiftCountdown);
        }

        EggOrder = StoreValues.Count(e.EggOrder);
        canbuyCrystal = e.canbuyCrystal;
        canbuyCrystal_time = StoreValues.Seconds(e.canbuyCrystal_time, float.MaxValue);
        ad10mAuto = e.ad10mAuto;
        ad10mAuto_left = BoostSeconds(e.ad10mAuto_left, AutoBoostSeconds);
        ad5mAtk2times = e.ad10mAtk2times;
        ad5mAtk2times_left = BoostSeconds(e.ad10mAtk2times_left, adRW_2timesStart);
    }

    private static float BoostSeconds(float stored, float expired) =>
        float.IsFinite(stored) && stored > 0f ? stored : expired;
}
