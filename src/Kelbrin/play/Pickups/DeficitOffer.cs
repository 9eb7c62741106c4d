using Kelbrin.Economy;

namespace Kelbrin.Play;

/// <summary>What the missing-item panel offers for one kind: name and description text numbers (a fixed description
/// where there is no number), the amount, the price in crystals, the icon and whether the video button shows (null:
/// left as it is).</summary>
public readonly record struct DeficitOffer(int? NameText, int? DescriptionText, string Description, int Amount, int Price, int Icon, bool? Video)
{
    public static DeficitOffer Of(rewardType type) => type switch
    {
        rewardType.RW_main_redpotion => new(120, 121, string.Empty, 1, 50, 0, true),
        rewardType.RW_main_bluepotion => new(122, 123, string.Empty, 1, 150, 1, false),
        rewardType.RW_main_greenpotion => new(124, 125, string.Empty, 1, 50, 2, true),
        rewardType.RW_main_goldpotion => new(126, 131, string.Empty, 1, 150, 3, false),
        rewardType.RW_main_goldHurb => new(129, null, "+ Lv 1", 1, 80, 4, true),
        rewardType.RW_main_soul_10 => new(105, null, "...", 10, 50, 5, true),
        _ => new(null, null, string.Empty, 1, 50, 0, null),
    };
}
