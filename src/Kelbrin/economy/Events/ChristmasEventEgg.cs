using System.Collections;
using Kelbrin.State;

namespace Kelbrin.Economy.Events;

/// <summary>A seasonal egg card: it goes for good once its egg has been granted or its egg line's first stage is in
/// the book, checked every half second of game time while the card is enabled.</summary>
public sealed class ChristmasEventEgg : Behaviour
{
    public const float CheckSeconds = 0.5f;

    /// <summary>The stage-0 species of the "nito", "freezer" and "booko" lines, by <see cref="eventnumber"/>.</summary>
    public static readonly int[] Species = [120, 125, 115];

    private static readonly WaitForSeconds s_check = new(CheckSeconds);

    /// <summary>The card's seasonal flag (0 to 2).</summary>
    public int eventnumber;

    public GameObject? thisCard;

    /// <summary>The species the book is checked for.</summary>
    public int dinoNumber;

    protected override void OnEnable()
    {
        dinoNumber = SpeciesOf(eventnumber);
        StartCoroutine(Watch());
    }

    /// <summary>The stage-0 species of a card's line; -1 for a flag that has no egg line.</summary>
    public static int SpeciesOf(int eventnumber) => eventnumber >= 0 && eventnumber < Species.Length ? Species[eventnumber] : -1;

    private IEnumerator Watch()
    {
        while (true)
        {
            yield return s_check;
            if (Owned())
            {
                Debug.Log("seasonal card " + eventnumber.ToString(System.Globalization.CultureInfo.InvariantCulture) + " owned");
                Destroy(thisCard ? thisCard! : gameObject);
                yield break;
            }
        }
    }

    private bool Owned()
    {
        var granted = hiddenRewardsManager.instance is { } rewards && rewards && eventnumber >= 0
            && eventnumber < rewards.christmasEvent.Length && rewards.christmasEvent[eventnumber];
        var inBook = ControlTowerScript.instance is { } ct && ct && dinoNumber >= 0 && dinoNumber < ct.bookChar.Length
            && ct.bookChar[dinoNumber];
        return granted || inBook;
    }
}
