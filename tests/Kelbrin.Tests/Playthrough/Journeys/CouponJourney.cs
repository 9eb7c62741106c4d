using Kelbrin.Economy;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Playthrough.Journeys;

/// <summary>The coupon box on the main screen's settings panel: each play types a code whose group is still unused
/// (the codes that pay crystals, coins or herbs, in the table's order) and checks its reward, its toast and that the
/// save keeps it used. Once per session it types a code already used (nothing paid) and a wrong code (its message).
/// When every such code is used the journey says not yet.</summary>
public sealed class CouponJourney : IJourney
{
    /// <summary>A code no table holds.</summary>
    public const string WrongCode = "NOTACODE17";

    public string Name => "coupon";

    /// <summary>The codes that paid, in order.</summary>
    public IReadOnlyList<string> Redeemed => _redeemed;

    public bool UsedCodeChecked { get; private set; }

    public bool WrongCodeChecked { get; private set; }

    private readonly List<string> _redeemed = new();

    /// <summary>The codes a player can keep typing: one-use, no nest condition, a toast of their own, and gifts of
    /// crystals, coins and herbs only.</summary>
    public static IReadOnlyList<CouponRow> PlainCodes { get; } = CouponTable.Rows
        .Where(r => r.Group is not null && r.Condition == CouponCondition.None && r.Toast is not null && r.Steps.Count > 0
            && r.Steps.All(s => s.Effect is CouponEffect.Crystals or CouponEffect.Coins or CouponEffect.Herbs))
        .ToList();

    public JourneyResult Play(ScriptedPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        player.ExpectMain(Name);
        player.Click("upperBtns/OptionsBtn");
        player.Click("SettingPanel/CouponBtn");
        var field = Field(player);
        var fresh = PlainCodes.FirstOrDefault(r => !Used(player, r));
        if (fresh is not null)
        {
            Redeem(player, field, fresh);
        }

        if (!UsedCodeChecked && PlainCodes.FirstOrDefault(r => Used(player, r)) is { } used)
        {
            Refused(player, field, used.Code, "the used code " + used.Code);
            UsedCodeChecked = true;
        }

        if (!WrongCodeChecked)
        {
            Refused(player, field, WrongCode, "a wrong code");
            WrongCodeChecked = true;
        }

        player.Click("CouponBox/CloseBtn");
        player.Click("SettingPanel/BackBtn");
        if (player.Scene != SceneNames.Main || player.Sees("SettingPanel/BackBtn"))
        {
            throw new ScriptFailure("The settings panel did not close. " + player.Describe());
        }

        if (fresh is null)
        {
            return JourneyResult.NotYet("every coupon code is used");
        }

        // The code must stay used across a restart.
        player.SaveNow();
        var saved = player.SavedCompanion().harbrookCoupons;
        if (saved is null || saved.Length <= fresh.Group!.Value || !saved[fresh.Group.Value])
        {
            throw new ScriptFailure($"After saving, the save does not hold the group of {fresh.Code} as used.");
        }

        return JourneyResult.Reached;
    }

    private static ControlTowerScript Ct() => ControlTowerScript.instance ?? throw new ScriptFailure("There is no central state.");

    private static InputField Field(ScriptedPlayer player) =>
        Kelbrin.Platform.Core.Object.FindObjectOfType<CouponPanelSwitch>()?.box?.coponinputText is { } field && field
            ? field
            : throw new ScriptFailure("The coupon box has no code field. " + player.Describe());

    private static bool Used(ScriptedPlayer player, CouponRow row) =>
        player.Companion().harbrookCoupons is { } flags && flags.Length > row.Group!.Value && flags[row.Group.Value];

    private void Redeem(ScriptedPlayer player, InputField field, CouponRow row)
    {
        var (crystals, coins, herbs) = (Ct().cristals, Ct().coins, Ct().expHurb);
        var (mark, logged) = (player.Toasts.Count, player.Host.Log.Lines.Count);
        player.TypeInto("CouponBox/InputField", field, row.Code);
        player.Click("CouponBox/ConfirmBtn");
        player.ExpectToast(mark, row.Toast!, "the code " + row.Code);
        ExpectNotLogged(player, logged, row.Code);
        var gain = (Crystals: Sum(row, CouponEffect.Crystals), Coins: Sum(row, CouponEffect.Coins), Herbs: Sum(row, CouponEffect.Herbs));

        // Coins also come in from the play field behind the panel, so they must rise by at least the gift.
        var coinsExpected = Math.Min(coins + gain.Coins, ControlTowerScript.MaxCoins);
        if (Ct().cristals != crystals + gain.Crystals || Ct().coins < coinsExpected || Ct().expHurb != herbs + gain.Herbs)
        {
            throw new ScriptFailure($"The code {row.Code} paid crystals {EconomyMoves.Show(crystals)} -> {EconomyMoves.Show(Ct().cristals)}, "
                + $"coins {EconomyMoves.Show(coins)} -> {EconomyMoves.Show(Ct().coins)}, herbs {herbs} -> {Ct().expHurb}; its gift is "
                + $"{gain.Crystals} crystals, {gain.Coins} coins, {gain.Herbs} herbs.");
        }

        if (!Used(player, row))
        {
            throw new ScriptFailure($"The code {row.Code} paid but its group is not marked used.");
        }

        _redeemed.Add(row.Code);
    }

    /// <summary>A code the box must refuse: its message, and nothing paid.</summary>
    private static void Refused(ScriptedPlayer player, InputField field, string code, string what)
    {
        var (crystals, herbs, eggs) = (Ct().cristals, Ct().expHurb, Ct().eggSpot.Count(e => e));
        var (mark, logged) = (player.Toasts.Count, player.Host.Log.Lines.Count);
        player.TypeInto("CouponBox/InputField", field, code);
        player.Click("CouponBox/ConfirmBtn");
        player.ExpectToast(mark, Ct().TranslateFunc(DinoEventScript.NotACouponText), what);
        ExpectNotLogged(player, logged, code);
        if ((Ct().cristals, Ct().expHurb, Ct().eggSpot.Count(e => e)) != (crystals, herbs, eggs))
        {
            throw new ScriptFailure($"{what} was refused, yet crystals went {EconomyMoves.Show(crystals)} -> {EconomyMoves.Show(Ct().cristals)}, "
                + $"herbs {herbs} -> {Ct().expHurb}, eggs {eggs} -> {Ct().eggSpot.Count(e => e)}.");
        }
    }

    /// <summary>What the player types into the box is never written to the log.</summary>
    private static void ExpectNotLogged(ScriptedPlayer player, int logged, string code)
    {
        if (player.Host.Log.Lines.Skip(logged).FirstOrDefault(l => l.Contains(code, StringComparison.Ordinal)) is { } line)
        {
            throw new ScriptFailure($"The typed code reached the log: \"{line}\".");
        }
    }

    private static double Sum(CouponRow row, CouponEffect effect) => row.Steps.Where(s => s.Effect == effect).Sum(s => (double)s.Numbers[0]);
}
