/*
 * Turns one step of an effect cell into a checked CouponStep. TryParse splits the text into name
 * and argument, looks the name up in s_names, then reads the argument as an egg name or as
 * numbers, whichever the entry asks for. A failure returns null with the reason in problem, which
 * CouponTable rethrows as a CsvFormatException with its line. DinoEventScript.Run later indexes
 * Numbers unchecked, relying on the count verified here.
 */
using System.Globalization;

namespace Kelbrin.Economy;

/// <summary>One step of a coupon's effect, written "name" or "name:argument" (several numbers joined by "/"), e.g.
/// "coins:30000000", "eggs:dark", "find_dino:0/102/2".</summary>
public sealed record CouponStep(CouponEffect Effect, IReadOnlyList<long> Numbers, string Egg)
{
    /// <summary>
    /// Numbers is the exact count an effect takes and must cover every index Run reads for it; when
    /// Egg is true the argument is an egg name and the count is not consulted.
    /// </summary>
    private static readonly Dictionary<string, (CouponEffect Effect, int Numbers, bool Egg)> s_names = new(StringComparer.Ordinal)
    {
        ["reset_groups"] = (CouponEffect.ResetGroups, 0, false),
        ["recover_inven_number"] = (CouponEffect.RecoverInvenNumber, 0, false),
        ["smashed"] = (CouponEffect.Smashed, 1, false),
        ["first_species"] = (CouponEffect.FirstSpecies, 1, false),
        ["first_map"] = (CouponEffect.FirstMap, 1, false),
        ["repair_inventory_flags"] = (CouponEffect.RepairInventoryFlags, 0, false),
        ["crystals"] = (CouponEffect.Crystals, 1, false),
        ["coins"] = (CouponEffect.Coins, 1, false),
        ["herbs"] = (CouponEffect.Herbs, 1, false),
        ["gold_herbs"] = (CouponEffect.GoldHerbs, 1, false),
        ["eggs"] = (CouponEffect.Eggs, 0, true),
        ["god_egg"] = (CouponEffect.GodEgg, 0, false),
        ["auto_videos"] = (CouponEffect.AutoVideos, 1, false),
        ["jewels"] = (CouponEffect.Jewels, 3, false),
        ["find_dino"] = (CouponEffect.FindDino, 3, false),
        ["buy_egg"] = (CouponEffect.BuyEgg, 0, true),
        ["egg_string"] = (CouponEffect.EggString, 0, true),
        ["roster_full"] = (CouponEffect.RosterFull, 0, false),
    };

    /// <summary>Reads one step; null with a reason when the name is unknown or the argument does not fit it.</summary>
    public static CouponStep? TryParse(string text, out string problem)
    {
        ArgumentNullException.ThrowIfNull(text);
        var colon = text.IndexOf(':', StringComparison.Ordinal);
        var name = colon < 0 ? text : text[..colon];
        var argument = colon < 0 ? string.Empty : text[(colon + 1)..];
        if (!s_names.TryGetValue(name, out var kind))
        {
            problem = $"unknown effect \"{name}\"";
            return null;
        }

        if (kind.Egg)
        {
            // Refused here because GetEgg keeps its previous eggSpecNumber for an unknown name and
            // would place that egg instead.
            if (DinoEventScript.EggLine(argument) < 0)
            {
                problem = $"\"{name}\" names no egg line (\"{argument}\")";
                return null;
            }

            problem = string.Empty;
            return new CouponStep(kind.Effect, [], argument);
        }

        // Splitting an empty argument would give one empty part that fails to parse, so
        // "reset_groups" needs the empty array.
        var parts = argument.Length == 0 ? [] : argument.Split('/');
        var numbers = new long[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            // NumberStyles.None admits digits only: signs, spaces and separators fail, as does a
            // value too large for long.
            if (!long.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out numbers[i]))
            {
                problem = $"\"{name}\": \"{parts[i]}\" is not a whole number";
                return null;
            }
        }

        // "find_dino:0/102/2" yields three numbers and passes; "jewels:5" yields one and is
        // refused.
        if (numbers.Length != kind.Numbers)
        {
            problem = $"\"{name}\" takes {kind.Numbers} number(s), not {numbers.Length}";
            return null;
        }

        problem = string.Empty;
        return new CouponStep(kind.Effect, numbers, string.Empty);
    }
}
