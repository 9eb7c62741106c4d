using Kelbrin.Platform.UI;

namespace Kelbrin.TeamBattle;

/// <summary>One result card of the draw window.</summary>
public sealed class Slot_Rune_Gacha : Behaviour
{
    public Image? grade_img;
    public Image? card_img;
    public Image? rune_img;
    public Image? stars_img;

    /// <summary>The rune number shown last (for tools and tests).</summary>
    public int shownRuneNumber = -1;

    public void DisplayRune(int _runeType, int _runeNumber)
    {
        shownRuneNumber = _runeNumber;
        RuneCardFace.Show(card_img, grade_img, rune_img, stars_img, _runeType, _runeNumber, resultFrame: true);
    }
}
