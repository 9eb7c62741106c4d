using Kelbrin.State;

namespace Kelbrin.Economy.Upgrades;

/// <summary>The stored fairy and jewel levels by the names the shop cards use, and the factor each jewel card shows.
/// A name outside the lists finds nothing, so nothing is raised or charged for it.</summary>
public static class UpgradeLevels
{
    /// <summary>The crystal card shows its bonus on top of the base critical damage.</summary>
    public const float CrystalBase = 50f;

    public static bool TryFairy(ExtraSaveFileManager save, string? fairy, out int level)
    {
        var found = IsFairy(save, fairy);
        level = found ? FairySlot(save, fairy!) : 0;
        return found;
    }

    /// <summary>One more level of the fairy; false (and nothing changed) for a name outside the list.</summary>
    public static bool TryRaiseFairy(ExtraSaveFileManager save, string? fairy, out int level)
    {
        var found = IsFairy(save, fairy);
        level = found ? ++FairySlot(save, fairy!) : 0;
        return found;
    }

    public static bool TryJewel(ExtraSaveFileManager save, string? jewel, out int level)
    {
        var found = IsJewel(save, jewel);
        level = found ? JewelSlot(save, jewel!) : 0;
        return found;
    }

    /// <summary>One more level of the jewel; false (and nothing changed) for a name outside the list.</summary>
    public static bool TryRaiseJewel(ExtraSaveFileManager save, string? jewel, out int level)
    {
        var found = IsJewel(save, jewel);
        level = found ? ++JewelSlot(save, jewel!) : 0;
        return found;
    }

    /// <summary>The factor a jewel card shows (0 for a name outside the list).</summary>
    public static float Factor(ExtraSaveFileManager save, string? jewel)
    {
        ArgumentNullException.ThrowIfNull(save);
        return jewel switch
        {
            "stone" => save.stoneFactor,
            "aquamarine" => save.aquamarineFactor,
            "crystal" => save.crstFactor + CrystalBase,
            "ruby" => save.rubyFactor,
            "sapphire" => save.sapphireFactor,
            "emerald" => save.emeraldFactor,
            "pearl" => save.pearlFactor,
            "dia" => save.diaFactor,
            "angelstone" => save.angelStoneFactor,
            _ => 0f,
        };
    }

    private static bool IsFairy(ExtraSaveFileManager save, string? fairy)
    {
        ArgumentNullException.ThrowIfNull(save);
        return fairy is not null && FairyPrices.IndexOf(fairy) >= 0;
    }

    private static bool IsJewel(ExtraSaveFileManager save, string? jewel)
    {
        ArgumentNullException.ThrowIfNull(save);
        return jewel is not null && JewelPrices.Names.Contains(jewel, StringComparer.Ordinal);
    }

    private static ref int FairySlot(ExtraSaveFileManager save, string fairy)
    {
        switch (fairy)
        {
            case "fire": return ref save.fireLv;
            case "water": return ref save.waterLv;
            case "earth": return ref save.earthLv;
            case "forest": return ref save.forestLv;
            case "ice": return ref save.iceLv;
            case "snow": return ref save.snowLv;
            case "wind": return ref save.windLv;
            case "dark": return ref save.darkLv;
            case "light": return ref save.lightLv;
            default: throw new ArgumentOutOfRangeException(nameof(fairy), "not a known name");
        }
    }

    private static ref int JewelSlot(ExtraSaveFileManager save, string jewel)
    {
        switch (jewel)
        {
            case "stone": return ref save.stoneLv;
            case "aquamarine": return ref save.aquamarineLv;
            case "crystal": return ref save.crstLv;
            case "ruby": return ref save.rubyLv;
            case "sapphire": return ref save.sapphireLv;
            case "emerald": return ref save.emeraldLv;
            case "pearl": return ref save.pearlLv;
            case "dia": return ref save.diaLv;
            case "angelstone": return ref save.angelStoneLv;
            default: throw new ArgumentOutOfRangeException(nameof(jewel), "not a known name");
        }
    }
}
