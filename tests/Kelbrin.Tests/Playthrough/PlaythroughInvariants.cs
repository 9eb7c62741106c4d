/*
 * Audits a running game and describes what is wrong in sentences instead of throwing on the first
 * bad value. Check collects one list: it reads new exceptions and log errors, then the central
 * state, the companion save and the card layer where each exists, and last the object pools found
 * in the scene. The small helpers at the end do the comparing and append to that shared list. The
 * only memory between calls is a per-player cursor, so a repeated call reports new errors once,
 * but reports a state that is still broken again. MemoryFlat stands apart and judges a series of
 * memory samples by their averages.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using Kelbrin.Battle;
using Kelbrin.Collection;
using Kelbrin.Effects;
using Kelbrin.Play;
using Kelbrin.State;
using Kelbrin.TeamBattle;

namespace Kelbrin.Playthrough;

/// <summary>What must hold at every moment of a long session, checked every simulated minute.</summary>
public static class PlaythroughInvariants
{
    /// <summary>Later stretches of a run may hold this much more managed memory than the first, as a factor ...</summary>
    public const double MemoryGrowthFactor = 1.5;

    /// <summary>... plus this many bytes, so the short stretches of a test do not trip on the collector's noise.</summary>
    public const long MemoryGrowthSlack = 24L * 1024 * 1024;

    /// <summary>How many times its size the floating-text pool may grow to in a burst of hits.</summary>
    public const int FloatingTextBurst = 4;

    // How far the checks have read the player's exceptions and log, so each is reported once.
    private static readonly ConditionalWeakTable<ScriptedPlayer, Cursor> s_cursors = new();

    /// <summary>Every broken rule, as a sentence; empty when all hold.</summary>
    public static List<string> Check(ScriptedPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        var broken = new List<string>();
        NoErrors(player, broken);
        // The pattern rules out null, and the bare name then asks the object's own conversion to
        // bool. If either says no, the group is skipped and nothing is reported, so the check can
        // also run while this object does not exist.
        if (ControlTowerScript.instance is { } state && state)
        {
            Roster(state, broken);
            Sizes(state, broken);
            Currencies(state, broken);
        }

        if (ExtraSaveFileManager.instance is { } extra && extra)
        {
            Companion(extra, broken);
        }

        if (Z_SaveNLoad.instance is { } cards && cards)
        {
            CardLayer(cards, broken);
        }

        Pools(player.World, broken);
        return broken;
    }

    /// <summary>Whether managed memory stayed flat: every stretch of <paramref name="windowMinutes"/> after the first
    /// holds on average at most <see cref="MemoryGrowthFactor"/> times the first stretch's average plus
    /// <see cref="MemoryGrowthSlack"/>. Null when it did (or there is too little to compare), else the sentence.</summary>
    public static string? MemoryFlat(IReadOnlyList<MemorySample> samples, int windowMinutes)
    {
        ArgumentNullException.ThrowIfNull(samples);
        // Minutes count from 1, so one is taken off before the integer division: with a window of
        // 10, minutes 1 to 10 fall in group 0 and 11 to 20 in group 1. The window must not be
        // zero. The sort matters because the first group becomes the yardstick.
        var windows = samples.GroupBy(s => (s.Minute - 1) / windowMinutes).OrderBy(g => g.Key).ToList();
        if (windows.Count < 2)
        {
            return null;
        }

        var first = windows[0].Average(s => (double)s.Bytes);
        // A first average of 100 MB allows 100 * 1.5 + 24 = 174 MB. For a small first average, the
        // fixed slack makes up most of the allowance.
        var bound = (first * MemoryGrowthFactor) + MemoryGrowthSlack;
        foreach (var w in windows.Skip(1))
        {
            var mean = w.Average(s => (double)s.Bytes);
            // A mean exactly on the bound still passes. The earliest stretch above it ends the
            // search, so at most one sentence comes back; a last stretch with few samples is
            // averaged and judged like the others.
            if (mean > bound)
            {
                // The group number is turned back into its first minute: group 2 with a window of
                // 10 gives minute 21.
                return string.Create(CultureInfo.InvariantCulture,
                    $"Managed memory grew: {Mb(mean)} MB on average from minute {(w.Key * windowMinutes) + 1}, against {Mb(first)} MB in the first {windowMinutes} minutes.");
            }
        }

        return null;
    }

    private static string Mb(double bytes) => (bytes / (1024.0 * 1024.0)).ToString("0.0", CultureInfo.InvariantCulture);

    private static void NoErrors(ScriptedPlayer player, List<string> broken)
    {
        // A player seen for the first time gets a new cursor at zero, so its first check reads
        // everything recorded so far. The table holds its keys weakly and does not keep a finished
        // player alive.
        var cursor = s_cursors.GetOrCreateValue(player);
        // The loop advances the cursor itself, which is how the next call resumes after the last
        // reported entry. The player only ever appends to this list, so the position stays valid
        // without a reset.
        for (; cursor.Exceptions < player.Exceptions.Count; cursor.Exceptions++)
        {
            broken.Add("The world caught an exception: " + player.Exceptions[cursor.Exceptions]);
        }

        var lines = player.Host.Log.Lines;
        // Fewer lines than were already read means the old position points past the end. With 40
        // lines read and 5 now present, reading starts over at the first of the 5.
        if (lines.Count < cursor.LogLines)
        {
            cursor.LogLines = 0; // the log was emptied
        }

        for (; cursor.LogLines < lines.Count; cursor.LogLines++)
        {
            // Lines without this exact prefix are passed over but still count as read.
            if (lines[cursor.LogLines].StartsWith("error: ", StringComparison.Ordinal))
            {
                broken.Add("An error line in the log: " + lines[cursor.LogLines]);
            }
        }
    }

    // The game keeps its dinosaurs in slots 0 to n - 1: hatches take the lowest free slot, a release moves the slots
    // above it down by one, and slot 0 always holds one.
    private static void Roster(ControlTowerScript s, List<string> broken)
    {
        var flags = s.thereIsMonster;
        var count = 0;
        // Counts the unbroken run of occupied slots from slot 0, which is also the index of the
        // first free slot. Flags of true, true, false, true give 2, and the scan below then
        // reports slot 3.
        while (count < flags.Length && flags[count])
        {
            count++;
        }

        if (count == 0)
        {
            broken.Add("The roster has no dinosaur in slot 0.");
        }

        for (var i = count; i < flags.Length; i++)
        {
            if (flags[i])
            {
                broken.Add(Say($"The roster has a hole: slot {count} is free, slot {i} holds a dinosaur."));
                // One sentence per check is enough for a broken order; further dinosaurs above the
                // same hole would only repeat it.
                break;
            }
        }

        // The spawner keeps its own count, which must agree with the run found above. Without a
        // spawner there is nothing to compare.
        if (CharacterInstantiating.instance is { } spawner && spawner && spawner.invenNumber != count)
        {
            broken.Add(Say($"The roster holds {count} dinosaurs, the spawner counts {spawner.invenNumber}."));
        }

        // The loop stops at the shortest array, because Sizes runs only after this method: a wrong
        // length is then reported there instead of ending the check here with an index error.
        for (var i = 0; i < count && i < s.dinosLevel.Length && i < s.dinosSpecies.Length && i < s.dinosName.Length; i++)
        {
            // Species 0 and an empty name are accepted; level 0 is not.
            if (s.dinosLevel[i] < 1 || s.dinosSpecies[i] < 0 || s.dinosName[i] is null)
            {
                broken.Add(Say($"Roster slot {i} holds a dinosaur with level {s.dinosLevel[i]}, species {s.dinosSpecies[i]}, name {s.dinosName[i] ?? "null"}."));
            }
        }

        foreach (var entry in s.battleInv)
        {
            // The empty marker is tested first because it is a legal value outside the meaning of
            // a slot number. Any other entry must lie from 0 to RosterSize - 1.
            if (entry != ControlTowerScript.EmptyTeamEntry && (entry < 0 || entry >= ControlTowerScript.RosterSize))
            {
                broken.Add(Say($"A team entry names slot {entry}."));
            }
        }
    }

    private static void Sizes(ControlTowerScript s, List<string> broken)
    {
        // These arrays describe the same dinosaur at the same index, so they must all have the
        // roster's length. A new per-slot array belongs in this list too.
        const int R = ControlTowerScript.RosterSize;
        Size(broken, "invenNumber", s.invenNumber, R);
        Size(broken, "thereIsMonster", s.thereIsMonster, R);
        Size(broken, "dinosSpecies", s.dinosSpecies, R);
        Size(broken, "dinosName", s.dinosName, R);
        Size(broken, "dinosLevel", s.dinosLevel, R);
        Size(broken, "dinosHp", s.dinosHp, R);
        Size(broken, "dinosMaxExp", s.dinosMaxExp, R);
        Size(broken, "dinosTotalExp", s.dinosTotalExp, R);
        Size(broken, "dinosExp", s.dinosExp, R);
        Size(broken, "totalPower", s.totalPower, R);
        Size(broken, "powerLevel", s.powerLevel, R);
        Size(broken, "adrenalineLv", s.adrenalineLv, R);
        Size(broken, "criticalRateLv", s.criticalRateLv, R);
        Size(broken, "critPowerLv", s.critPowerLv, R);
        Size(broken, "evolutionNumb", s.evolutionNumb, R);
        Size(broken, "autoLv", s.autoLv, R);
        Size(broken, "bookChar", s.bookChar, ControlTowerScript.BookSize);
        Size(broken, "dinoSoulLv", s.dinoSoulLv, ControlTowerScript.BookSize);
        Size(broken, "eggSpot", s.eggSpot, ControlTowerScript.eggBoxNumber);
        Size(broken, "eggSpecies", s.eggSpecies, ControlTowerScript.eggBoxNumber);
        Size(broken, "eggExp", s.eggExp, ControlTowerScript.eggBoxNumber);
        Size(broken, "map", s.map, ControlTowerScript.MapCount);
        Size(broken, "battleInv", s.battleInv, 6);
        // Unlike the arrays above, this one may vary in length, so it gets a range instead of a
        // fixed size.
        if (s.campPos.Length is < 1 or > 6)
        {
            broken.Add(Say($"campPos holds {s.campPos.Length} entries, not 1 to 6."));
        }
    }

    private static void Currencies(ControlTowerScript s, List<string> broken)
    {
        // NaN needs its own test, since every comparison with it is false and the two range tests
        // would let it pass. Both 0 and MaxCoins itself are allowed.
        if (double.IsNaN(s.coins) || s.coins < 0 || s.coins > ControlTowerScript.MaxCoins)
        {
            broken.Add(Say($"Coins are {s.coins}, outside 0 to {ControlTowerScript.MaxCoins}."));
        }

        NotNegative(broken, "cristals", s.cristals);
        NotNegative(broken, "souls", s.souls);
        NotNegative(broken, "smashed", s.smashed);
        NotNegative(broken, "meat", s.meat);
        NotNegative(broken, "potion", s.potion);
        NotNegative(broken, "expHurb", s.expHurb);
        NotNegative(broken, "aura", s.aura);
        NotNegative(broken, "randomBox", s.randomBox);
        NotNegative(broken, "Fairy", s.Fairy);
        for (var i = 0; i < s.eggExp.Length; i++)
        {
            NotNegative(broken, "eggExp[" + i.ToString(CultureInfo.InvariantCulture) + "]", s.eggExp[i]);
        }
    }

    private static void Companion(ExtraSaveFileManager e, List<string> broken)
    {
        Size(broken, "harbrookCoupons", e.harbrookCoupons, ExtraSaveFileManager.CouponCount);
        NotNegative(broken, "redpotion", e.redpotion);
        NotNegative(broken, "bluepotion", e.bluepotion);
        NotNegative(broken, "greenpotion", e.greenpotion);
        NotNegative(broken, "goldpotion", e.goldpotion);
        NotNegative(broken, "goldHurb", e.goldHurb);
        // Both arrays must keep the same length, because one loop indexes them together. Their
        // order gives the number in the message: "jewel level 2" is rubyLv and "fairy level 2" is
        // forestLv.
        int[] jewels = [e.stoneLv, e.aquamarineLv, e.rubyLv, e.emeraldLv, e.sapphireLv, e.crstLv, e.pearlLv, e.diaLv, e.angelStoneLv];
        int[] fairies = [e.fireLv, e.waterLv, e.forestLv, e.windLv, e.earthLv, e.snowLv, e.iceLv, e.darkLv, e.lightLv];
        for (var i = 0; i < jewels.Length; i++)
        {
            NotNegative(broken, "jewel level " + i.ToString(CultureInfo.InvariantCulture), jewels[i]);
            NotNegative(broken, "fairy level " + i.ToString(CultureInfo.InvariantCulture), fairies[i]);
        }
    }

    private static void CardLayer(Z_SaveNLoad z, List<string> broken)
    {
        var b = z.SV_Basic;
        NotNegative(broken, "card currency M", b.CurrencyM);
        NotNegative(broken, "card currency T", b.currencyT);
        NotNegative(broken, "card currency 10B", b.currency10B);
        NotNegative(broken, "card diamonds", b.currencyDia);
        var d = z.SV_Dino;
        // The lists must be filled to the full capacity, not merely stay below it, so a list that
        // is one short is reported as well as one that is too long.
        const int Cards = Z_SaveNLoad.SVData_Dino.Capacity;
        Count(broken, "Dino_Species", d.Dino_Species.Count, Cards);
        Count(broken, "Dino_Name", d.Dino_Name.Count, Cards);
        Count(broken, "Dino_Count", d.Dino_Count.Count, Cards);
        Count(broken, "Dino_Evolution_Count", d.Dino_Evolution_Count.Count, Cards);
        Count(broken, "Dino_RealLv", d.Dino_RealLv.Count, Cards);
        AllNotNegative(broken, "Dino_Count", d.Dino_Count);
        var r = z.SV_Rune;
        const int Runes = Z_SaveNLoad.SVData_Rune.Capacity;
        Count(broken, "PowerRune", r.PowerRune.Count, Runes);
        Count(broken, "PowerRune_Count", r.PowerRune_Count.Count, Runes);
        Count(broken, "PowerRune_Lv", r.PowerRune_Lv.Count, Runes);
        Count(broken, "PowerRune_Lv_sub", r.PowerRune_Lv_sub.Count, Runes);
        Count(broken, "SpeedRune", r.SpeedRune.Count, Runes);
        Count(broken, "SpeedRune_Count", r.SpeedRune_Count.Count, Runes);
        Count(broken, "SpeedRune_Lv", r.SpeedRune_Lv.Count, Runes);
        Count(broken, "SpeedRune_Lv_sub", r.SpeedRune_Lv_sub.Count, Runes);
        AllNotNegative(broken, "PowerRune_Count", r.PowerRune_Count);
        AllNotNegative(broken, "SpeedRune_Count", r.SpeedRune_Count);
    }

    // A pool holds what its owner made at the start and grows only when more copies are out at once than that.
    private static void Pools(World world, List<string> broken)
    {
        _ = world;
        foreach (var dino in Object.FindObjectsOfType<Dino_Individual>())
        {
            Pool(broken, "a dinosaur's shots", dino.pooling_class);
        }

        foreach (var helper in Object.FindObjectsOfType<HelperScript>())
        {
            Pool(broken, "a helper's shots", helper.pooling_class);
        }

        foreach (var archer in Object.FindObjectsOfType<Enemy_Archer>())
        {
            Pool(broken, "an archer's shots", archer.shotPool);
        }

        foreach (var boss in Object.FindObjectsOfType<BossTarget>())
        {
            Pool(broken, "the boss's hit effects", boss.pooling_class);
        }

        // Floating texts come in bursts (a hit and its crit, helpers, pickups, all showing a second at once), so their
        // pool may lend more than it started with; far past that it would be losing copies, not lending them.
        foreach (var texts in Object.FindObjectsOfType<CombatTextManager>())
        {
            Pool(broken, "the floating texts", texts.Text_From_Pool, FloatingTextBurst);
        }

        foreach (var named in Object.FindObjectsOfType<NamedTemplatePool>())
        {
            // Only the total over all templates is compared: amounts of 5 and 3 allow 8 copies,
            // and a ninth is reported.
            var size = named.itemsToPool.Sum(i => i.pooledAmount);
            if (named.pooledObjects.Count > size)
            {
                broken.Add(Say($"The pool {named.GetType().Name} holds {named.pooledObjects.Count} copies, more than its {size}."));
            }
        }
    }

    /// <summary>
    /// A null pool passes without a sentence. With a poolCount of 10, factor 1 accepts up to 10
    /// created copies and factor 4 up to 40.
    /// </summary>
    private static void Pool(List<string> broken, string what, PooledObject? pool, int factor = 1)
    {
        if (pool is not null && pool.CreatedCount > pool.poolCount * factor)
        {
            broken.Add(Say($"The pool of {what} made {pool.CreatedCount} copies, more than {factor} times its {pool.poolCount}."));
        }
    }

    private static void Size<T>(List<string> broken, string name, T[]? array, int size)
    {
        if (array is null || array.Length != size)
        {
            // A null array is reported as holding -1 entries, which tells it apart from an empty
            // one with 0.
            broken.Add(Say($"{name} holds {array?.Length ?? -1} entries, not {size}."));
        }
    }

    /// <summary>
    /// Takes the number rather than the list, so lists of any element type can share it.
    /// </summary>
    private static void Count(List<string> broken, string name, int count, int size)
    {
        if (count != size)
        {
            broken.Add(Say($"{name} holds {count} entries, not {size}."));
        }
    }

    /// <summary>
    /// Integer amounts widen to double on the way in, so one helper serves them and the
    /// floating-point ones. Zero passes; NaN is tested apart because it would slip through the
    /// comparison.
    /// </summary>
    private static void NotNegative(List<string> broken, string name, double value)
    {
        if (double.IsNaN(value) || value < 0)
        {
            broken.Add(Say($"{name} is {value}."));
        }
    }

    private static void AllNotNegative(List<string> broken, string name, List<int> values)
    {
        for (var i = 0; i < values.Count; i++)
        {
            // Each negative entry gets its own sentence with its index; the loop does not stop at
            // the first.
            if (values[i] < 0)
            {
                broken.Add(Say($"{name}[{i}] is {values[i]}."));
            }
        }
    }

    /// <summary>
    /// The parameter type keeps an interpolated string unformatted until here, so its numbers come
    /// out the same under any system culture.
    /// </summary>
    private static string Say(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Has to be a class: the table hands out a reference, and the increments made through it must
    /// still be there at the next check.
    /// </summary>
    private sealed class Cursor
    {
        /// <summary>
        /// Number of exceptions already reported, and so the index of the next one to read.
        /// </summary>
        public int Exceptions;
        /// <summary>
        /// Number of log lines already read, whether or not they were errors; goes back to zero
        /// when the log shrinks below it.
        /// </summary>
        public int LogLines;
    }
}
