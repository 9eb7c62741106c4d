/*
 * Fills a rune card's images with pictures looked up by rune number in the current
 * InventoryManager_Rune's lists.
 */
using Kelbrin.Platform.UI;

namespace Kelbrin.TeamBattle;

/// <summary>The four pictures every rune card shows: frame, grade badge, rune and stars.</summary>
internal static class RuneCardFace
{
    public static void Show(Image? card, Image? grade, Image? rune, Image? stars, int runeType, int runeNumber, bool resultFrame = false)
    {
        // Without a live manager the images keep what they had.
        if (InventoryManager_Rune.instance is not { } runes || !runes)
        {
            return;
        }

        Set(card, resultFrame ? runes.Card_Spr_rect(runeNumber) : runes.Card_Spr(runeNumber));
        // Rune 7 takes grade entry 1 (7 / 5) and star entry 2 (7 % 5).
        Set(grade, runes.Grade_Spr(runeNumber));
        Set(rune, runes.Rune_Spr(runeType, runeNumber));
        Set(stars, runes.Star_Spr(runeNumber));
    }

    private static void Set(Image? image, Platform.Resources.Sprite? sprite)
    {
        if (image)
        {
            image!.sprite = sprite;
        }
    }
}
