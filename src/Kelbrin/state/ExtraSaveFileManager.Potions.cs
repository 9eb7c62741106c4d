using System.Collections;

namespace Kelbrin.State;

/// <summary>
/// The potion effects. A drunk potion starts two routines on this object, both on game time (they stop while the time
/// scale is 0): the effect timer, which holds the potion's flag on once a second for its 300 seconds, and a 10-second
/// window that sets the flag at once and clears it at its end (the timer sets it again within a second). Neither the
/// timers nor the flags are saved; the unlimited red and green potions run for good once started.
/// </summary>
public sealed partial class ExtraSaveFileManager
{
    /// <summary>Effect length of a potion, seconds.</summary>
    public const float PotionSeconds = 300f;

    /// <summary>The timer of an unlimited red or green potion, seconds: subtracting one second no longer changes it.</summary>
    public const float UnlimitedPotionSeconds = 100_000_000_000f;

    private const float PotionWindowSeconds = 10f;

    private static readonly WaitForSeconds s_timerStep = new(1f);
    private static readonly WaitForSeconds s_window = new(PotionWindowSeconds);

    /// <summary>Starts the effect timer of one potion; values outside the four potions do nothing. A second start while
    /// one runs makes the two routines share the same seconds.</summary>
    public void StartPotionTime(ItemName _item)
    {
        if (_item is ItemName.RedPotion or ItemName.BluePotion or ItemName.GreenPotion or ItemName.GoldPotion)
        {
            StartCoroutine(PotionTimer(_item));
        }
    }

    /// <summary>Sets the flag of the named potion ("redpotion", "bluepotion", "greenpotion", "goldpotion") for 10
    /// seconds; any other text (the gold herb's "goldhurb" among them) only waits.</summary>
    public void CountTimePotion(string potionName) => StartCoroutine(PotionWindow(PotionNamed(potionName)));

    private IEnumerator PotionTimer(ItemName potion)
    {
        SetTime(potion, Unlimited(potion) ? UnlimitedPotionSeconds : Duration(potion));
        while (TimeOf(potion) > 0f)
        {
            SetFlag(potion, true);
            SetTime(potion, TimeOf(potion) - 1f);
            yield return s_timerStep;
        }

        if (!Unlimited(potion))
        {
            SetFlag(potion, false);
        }
    }

    private IEnumerator PotionWindow(ItemName? potion)
    {
        if (potion is { } on)
        {
            SetFlag(on, true);
        }

        yield return s_window;
        if (potion is { } off)
        {
            SetFlag(off, false);
        }
    }

    private static ItemName? PotionNamed(string potionName) => potionName switch
    {
        "redpotion" => ItemName.RedPotion,
        "bluepotion" => ItemName.BluePotion,
        "greenpotion" => ItemName.GreenPotion,
        "goldpotion" => ItemName.GoldPotion,
        _ => null,
    };

    private static float Duration(ItemName potion) => potion switch
    {
        ItemName.RedPotion => redTime,
        ItemName.BluePotion => blueTime,
        ItemName.GreenPotion => greenTime,
        _ => goldTime,
    };

    /// <summary>The unlimited red or green potion is owned (read from the central state; none without it).</summary>
    private static bool Unlimited(ItemName potion)
    {
        var state = ControlTowerScript.instance;
        if (!state)
        {
            return false;
        }

        return potion switch
        {
            ItemName.RedPotion => state!.InfiniteRed(),
            ItemName.GreenPotion => state!.InfiniteGreen(),
            _ => false,
        };
    }

    private float TimeOf(ItemName potion) => potion switch
    {
        ItemName.RedPotion => time_red,
        ItemName.BluePotion => time_blue,
        ItemName.GreenPotion => time_green,
        _ => time_gold,
    };

    private void SetTime(ItemName potion, float seconds)
    {
        switch (potion)
        {
            case ItemName.RedPotion:
                time_red = seconds;
                break;
            case ItemName.BluePotion:
                time_blue = seconds;
                break;
            case ItemName.GreenPotion:
                time_green = seconds;
                break;
            default:
                time_gold = seconds;
                break;
        }
    }

    private void SetFlag(ItemName potion, bool on)
    {
        switch (potion)
        {
            case ItemName.RedPotion:
                rP = on;
                break;
            case ItemName.BluePotion:
                bP = on;
                break;
            case ItemName.GreenPotion:
                gP = on;
                break;
            default:
                goldP = on;
                break;
        }
    }
}
