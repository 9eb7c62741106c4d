using System.Globalization;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.TeamBattle.Cards;

/// <summary>
/// One card of the grid: the line's face, its level and "count / need" with a bar that fills towards the next upgrade
/// in the colour that says whether it can be paid. A line not owned yet shows a black face, its lock and a grey
/// count. Pressing the card opens it in the detail panel.
/// </summary>
public sealed class Z_InvenDinoEach : Behaviour
{
    /// <summary>Card numbers the tables and icon arrays cover.</summary>
    public const int CardNumbers = 200;

    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    public int DinoNumber;
    public int SeatNumber;
    public int EvNumber;

    public Z_DataBase? theDB;
    public Z_InventoryManager? InventoryMGR;
    public Z_SaveNLoad? theSNL;

    public Image? DinoImage;
    public Image? UnlockImage;
    public Text? lvText;
    public Image? fill_Img;
    public Text? needNumber_t;

    protected override void OnEnable() => Refresh();

    protected override void Start() => Refresh();

    /// <summary>Shows the line's level, count and owned state from the records.</summary>
    public void Init_Display()
    {
        EvNumber = DinoNumber % 5;
        SetColor(lvText, Grey);
        SetColor(needNumber_t, Grey);
        var line = CardRecords.Line(DinoNumber);
        var level = CardRecords.Level(theSNL, line);
        var need = CardRecords.Cost(theDB, level);
        var count = CardRecords.Count(theSNL, line);
        var counts = count.ToString(CultureInfo.InvariantCulture) + " / " + need.ToString(CultureInfo.InvariantCulture);
        if (CardRecords.Owned(theSNL, line))
        {
            SetColor(DinoImage, Color.white);
            UnlockImage?.gameObject.SetActive(false);
            SetText(lvText, "Lv." + level.ToString(CultureInfo.InvariantCulture));
            SetText(needNumber_t, counts);
            SetColor(needNumber_t, Color.white);
            if (fill_Img)
            {
                ShowBar(true);
                fill_Img!.fillAmount = need > 0 ? (float)count / need : 1f;
                fill_Img.color = count >= need ? UsefulManager.bar_enforc_enough : UsefulManager.bar_enforc_notenough;
            }
        }
        else
        {
            SetColor(DinoImage, Color.black);
            UnlockImage?.gameObject.SetActive(true);
            SetText(needNumber_t, counts);
            SetText(lvText, " ");
            ShowBar(false);
        }
    }

    /// <summary>Opens this card in the detail panel.</summary>
    public void OnPress()
    {
        // The panel may have woken after this cell: look it up at press time, not only when the cell was enabled.
        var panel = Z_InventoryManager.instance ? Z_InventoryManager.instance : InventoryMGR;
        if (!panel)
        {
            panel = FindObjectOfType<Z_InventoryManager>();
        }

        if (!panel)
        {
            Debug.LogError("The card grid has no detail panel.");
            return;
        }

        InventoryMGR = panel;
        panel!.DinoDesPanel?.SetActive(true);
        panel.Init_Display(DinoNumber, this);
    }

    public void Check_Info_Right()
    {
    }

    private void Refresh()
    {
        SeatNumber = transform.GetSiblingIndex();
        theDB = Z_DataBase.instance;
        InventoryMGR = Z_InventoryManager.instance;
        theSNL = Z_SaveNLoad.instance;
        if (DinoImage)
        {
            DinoImage!.sprite = CardRecords.Icon(Z_SpeciesManager.instance ? Z_SpeciesManager.instance!.DinoFaceIcon : null, DinoNumber);
        }

        Init_Display();
    }

    private void ShowBar(bool on)
    {
        if (fill_Img)
        {
            var bar = fill_Img!.transform.parent;
            (bar ? bar!.gameObject : fill_Img.gameObject).SetActive(on);
        }
    }

    private static void SetColor(Graphic? g, Color c)
    {
        if (g)
        {
            g!.color = c;
        }
    }

    private static void SetText(Text? t, string s)
    {
        if (t)
        {
            t!.text = s;
        }
    }
}
