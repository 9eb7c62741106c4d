/*
 * Pays the reward waiting in rwType. GetReward branches on that kind, lets a helper or another
 * subsystem do the paying, and then resets the kind. The plain kind goes a second step:
 * PayByWhatAdsTake reads whatAdsTake on the egg timers and clears it only after paying. Subsystems
 * are looked up through their static instances at the moment of payment, so a screen that has
 * closed meanwhile leads to a log line or a skipped step instead of a call on a missing object.
 */
using Kelbrin.Battle;
using Kelbrin.Collection;
using Kelbrin.Play;
using Kelbrin.State;

namespace Kelbrin.Economy;

// The dispatcher: each kind pays into its own subsystem, once, then the kind is back to Default.
public sealed partial class AdManager
{
    /// <summary>
    /// Set rwType before calling. A second call without a new kind lands in the default branch,
    /// where whatAdsTake alone decides whether anything is paid.
    /// </summary>
    public void GetReward()
    {
        var kind = rwType;
        switch (kind)
        {
            case rewardType.MeatBattle:
                if (ControlTowerScript.instance is { } meatState && meatState)
                {
                    // The limit is tested by subtraction because the sum itself could overflow; a
                    // stock within BattleMeat of int.MaxValue stops at int.MaxValue.
                    meatState.meat = meatState.meat > int.MaxValue - BattleMeat ? int.MaxValue : meatState.meat + BattleMeat;
                }

                break;
            case rewardType.RW_Multifly:
                PayMultiplier(kind);
                break;
            case rewardType.RW_Main:
                if (EggSpawnManager.Instances is { } timers && timers)
                {
                    timers.GotEgg_ChangeTime();
                }

                // Four filled nest spots still let the egg through; a fifth gives the nest-full
                // toast instead.
                GetEgg(4);
                break;
            case rewardType.GoldBomb:
                PayGoldBomb(kind);
                break;
            case rewardType.RW_main_movingHurb:
                if (ItemDropper.instance is { } herbs && herbs)
                {
                    herbs.GetItemx5();
                    // The herbs are already granted here, so a missing item bar only skips the
                    // redraw.
                    if (ItemManagerMain.instance is { } bar && bar)
                    {
                        bar.RenewNumbers();
                    }
                }
                else
                {
                    Unpaid(kind, "the item dropper is not on this screen");
                }

                break;
            case rewardType.RW_main_deficitItem:
                if (ItemDropper.instance is { } dropper && dropper)
                {
                    dropper.GetItem_deficitItem();
                }
                else
                {
                    Unpaid(kind, "the item dropper is not on this screen");
                }

                break;
            case rewardType.RW_macro_guard:
                Toast(MacroWarning);
                break;
            case rewardType.RW_nest_Direct_Hatch:
                // Only a nest screen with an egg still selected can hatch; the hatch message waits for the hatch.
                if (Bar_EggTimeScript.instance is { } nest && nest && nest.HatchDirectly())
                {
                    Toast(Translate(HatchedText));
                }
                else
                {
                    Unpaid(kind, "no egg of an open nest is selected");
                }

                break;
            case rewardType.Rw_AutoAtk:
                PayAutoAttack();
                break;
            default:
                PayByWhatAdsTake();
                break;
        }

        // Unpaid kinds reach this reset too, so they are not tried again. Only a choice left in
        // whatAdsTake outlives the call.
        rwType = rewardType.Default;
    }

    // The multiplier pays while its reward panel is still on the screen; leaving the battle has paid the rewards.
    private static void PayMultiplier(rewardType kind)
    {
        if (BattleRewardButton.instance is not { } button || !button || ControlTowerScript.instance is not { } state || !state)
        {
            Unpaid(kind, "the battle's reward panel is not on this screen");
            return;
        }

        if (button.Multiply(state))
        {
            Debug.Log("thisone : Mult");
        }
    }

    private static void PayAutoAttack()
    {
        if (EggSpawnManager.Instances is { } timers && timers)
        {
            timers.ad10mAuto = true;
            // Drops any choice still pending from the panel, so a later plain reward cannot pay
            // it.
            timers.whatAdsTake = 0;
        }

        if (ControlTowerScript.instance is not { } state || !state)
        {
            return;
        }

        state.autoOn = true;
        Toast(state.TranslateFunc(AutoAttackButton.OnText) + " !");
        // WatchedEntry is used as an index, so the array must be longer than it; a shorter array
        // is left as it is while auto attack still turns on.
        if (state.autoLv.Length > AutoAttackStack.WatchedEntry)
        {
            state.autoLv[AutoAttackStack.WatchedEntry] += 1f;
        }
    }

    /// <summary>The plain kind pays what the free-rewards panel chose; an unknown choice pays nothing and stays.</summary>
    private static void PayByWhatAdsTake()
    {
        if (EggSpawnManager.Instances is not { } timers || !timers)
        {
            Debug.Log("Reward by choice not paid: the egg timers are missing.");
            return;
        }

        // An object that fails its truth test becomes null here, so the guards below need only a
        // null check.
        var state = ControlTowerScript.instance is { } s && s ? s : null;
        var extra = ExtraSaveFileManager.instance is { } e && e ? e : null;
        // A guard that fails falls to default: choice 4 without the extra save returns early and
        // whatAdsTake stays 4, ready for a later call.
        switch (timers.whatAdsTake)
        {
            case 2:
                timers.ad5mAtk2times = true;
                break;
            case 3 when state is not null:
                state.expHurb = state.expHurb == int.MaxValue ? int.MaxValue : state.expHurb + 1;
                break;
            case 4 when extra is not null:
                extra.redpotion = AddPotions(extra.redpotion);
                break;
            case 5 when extra is not null:
                extra.greenpotion = AddPotions(extra.greenpotion);
                break;
            default:
                return;
        }

        // Only a paid choice gets here. Zero matches no case above, so the same choice cannot pay
        // twice.
        timers.whatAdsTake = 0;

        // The potions the player was promised show on the item bar at once, not at its next refresh.
        if (ItemManagerMain.instance is { } bar && bar)
        {
            bar.RenewNumbers();
        }
    }

    /// <summary>
    /// Adds three potions without overflow: 5 becomes 8, and int.MaxValue - 2 becomes int.MaxValue.
    /// </summary>
    private static int AddPotions(int have) => have > int.MaxValue - 3 ? int.MaxValue : have + 3;

    private static void Unpaid(rewardType kind, string why) => Debug.Log("Reward " + kind + " not paid: " + why);
}
