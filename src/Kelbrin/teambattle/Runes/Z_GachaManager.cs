using System.Collections;

namespace Kelbrin.TeamBattle;

/// <summary>
/// The free rune draw in batches of 1, 11 and 55: each draw rolls 1 to 99 against the band thresholds of
/// <see cref="GachaRate"/> (entries 5 down to 1, rarest first; entry 0 is not used) and the result cards appear one
/// after another, 0.02 s apart, with the re-draw buttons hidden until the last one is shown. Neighbouring bands share
/// their border numbers, and the numbers above 30 are only reached by merging.
/// </summary>
public sealed class Z_GachaManager : Behaviour
{
    /// <summary>The time between two result cards.</summary>
    public const float CardInterval = 0.02f;

    public GameObject? GachaWindow;
    public GameObject? GachaPanel1;
    public GameObject? GachaPanel11;
    public GameObject? GachaPanel55;
    public Slot_Rune_Gacha[] slot_Rune_Gachas1 = [];
    public Slot_Rune_Gacha[] slot_Rune_Gachas11 = [];
    public Slot_Rune_Gacha[] slot_Rune_Gachas = [];
    public GameObject? GachaReBtns1;
    public GameObject? GachaReBtns11;
    public GameObject? GachaReBtns55;
    public int nowGachaRune;
    public float[] GachaRate = [];

    /// <summary>The rune number of one draw.</summary>
    public int runeNumberByProb
    {
        get
        {
            var r = Random.Range(1, 100);
            if (GachaRate[5] > r)
            {
                return Random.Range(25, 31);
            }

            if (GachaRate[4] > r)
            {
                return Random.Range(20, 26);
            }

            if (GachaRate[3] > r)
            {
                return Random.Range(15, 21);
            }

            if (GachaRate[2] > r)
            {
                return Random.Range(10, 16);
            }

            return GachaRate[1] > r ? Random.Range(6, 10) : Random.Range(0, 6);
        }
    }

    public void GachaBtn()
    {
    }

    public int RandomInt(int _a, int _b) => Random.Range(_a, _b);

    public void Gacha_Stone1(int _type) => Batch(_type, 1, GachaPanel1, slot_Rune_Gachas1);

    public void Gacha_Stone11(int _type) => Batch(_type, 11, GachaPanel11, slot_Rune_Gachas11);

    public void Gacha_Stone55(int _type) => Batch(_type, 55, GachaPanel55, slot_Rune_Gachas);

    /// <summary>The re-draw buttons: the same batch again, of the kind drawn last.</summary>
    public void ReGacha(int _batch)
    {
        switch (_batch)
        {
            case 1:
                Gacha_Stone1(nowGachaRune);
                break;
            case 11:
                Gacha_Stone11(nowGachaRune);
                break;
            default:
                Gacha_Stone55(nowGachaRune);
                break;
        }
    }

    /// <summary>Closes the draw window.</summary>
    public void CloseGachaWindow()
    {
        if (GachaWindow)
        {
            GachaWindow!.SetActive(false);
        }
    }

    /// <summary>One draw: the rune is counted for its kind (the third kind stores nothing) and shown on result card
    /// <paramref name="_gachaNumber"/> of the batch.</summary>
    public void AddOneStone(int _runeType, int _gachaNumber, int _totalNumber)
    {
        var n = runeNumberByProb;
        if (Records() is { } record && RuneBook.Works(_runeType))
        {
            RuneBook.MarkOwned(RuneBook.Owned(record, _runeType)!, n);
            RuneBook.AddCount(RuneBook.Counts(record, _runeType)!, n, 1);
        }

        var cards = Cards(_totalNumber);
        var card = cards[_gachaNumber];
        card.gameObject.SetActive(true);
        card.DisplayRune(_runeType, n);
    }

    private void Batch(int kind, int size, GameObject? panel, Slot_Rune_Gacha[] cards)
    {
        nowGachaRune = kind;
        if (GachaWindow)
        {
            GachaWindow!.SetActive(true);
        }

        foreach (var p in new[] { GachaPanel1, GachaPanel11, GachaPanel55 })
        {
            if (p)
            {
                p!.SetActive(false);
            }
        }

        foreach (var card in cards)
        {
            card.gameObject.SetActive(false);
        }

        if (panel)
        {
            panel!.SetActive(true);
        }

        StartCoroutine(Draws(kind, size));
    }

    private IEnumerator Draws(int kind, int size)
    {
        ShowReButtons(false);
        for (var i = 0; i < size; i++)
        {
            AddOneStone(kind, i, size);
            yield return new WaitForSeconds(CardInterval);
        }

        ShowReButtons(true);

        // The inventory cards show the new counts once the batch is in.
        if (InventoryManager_Rune.instance is { } runes && runes)
        {
            runes.Renew_Slot_Runes();
        }
    }

    private void ShowReButtons(bool shown)
    {
        foreach (var group in new[] { GachaReBtns1, GachaReBtns11, GachaReBtns55 })
        {
            if (group)
            {
                group!.SetActive(shown);
            }
        }
    }

    private Slot_Rune_Gacha[] Cards(int total) => total switch
    {
        1 => slot_Rune_Gachas1,
        11 => slot_Rune_Gachas11,
        _ => slot_Rune_Gachas,
    };

    private static Z_SaveNLoad.SVData_Rune? Records()
    {
        if (InventoryManager_Rune.instance is { } runes && runes && runes.Runes is { } record)
        {
            return record;
        }

        return Z_SaveNLoad.instance ? Z_SaveNLoad.instance!.SV_Rune : null;
    }
}
