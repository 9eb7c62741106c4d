/*
 * Fills one detail panel from a species number, which serves as index into the spec table, the
 * string table, the book flags and the book icons alike. DisplayInfo looks up both rows, decides
 * whether the species counts as seen, writes the picture and texts, then hands that decision to
 * AtkHPCritOnOff for the bars. Book cells reach the panel through the static instance, and
 * re-enabling it redraws the last species shown.
 */
using System.Globalization;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Collection;

/// <summary>The book's large panel: the name, picture, type, descriptions and base numbers of one species, with a
/// pair of bars per number (the first up to its divider, the second for the excess). A species not seen yet shows
/// "???", its closed icon and grey bars; so does a species the tables have no row for.</summary>
public sealed class Z_BookBigInfo : Behaviour
{
    public const string Unknown = "???";
    public const string GagePrefix = "GAGE : ";

    /// <summary>The colour of the first bars of a seen species.</summary>
    public static readonly Color BarColor = UsefulManager.hexToColor("00FDEA");

    /// <summary>The colour of the full grey bars of a species not seen.</summary>
    public static readonly Color OffColor = new(0.5f, 0.5f, 0.5f, 1f);

    public static readonly Color UnseenTextColor = new(0.6f, 0.6f, 0.6f, 1f);

    public static Z_BookBigInfo? instance;

    public Z_DataBase? DB;

    /// <summary>The species shown when the panel starts or is enabled.</summary>
    public int dinoNumber;

    public Image? MainImg;
    public Image? TypeImg;
    public Text? DinoName;
    public Text? Explain_base;
    public Text? Explain_spe;
    public Text? Atk_t;
    public Text? HP_t;
    /// <summary>
    /// Each divider is the value at which a first bar is full; only what exceeds it goes to the
    /// second bar.
    /// </summary>
    public float atkDivider = 8f;
    public float hpDivider = 10000f;
    public float rageDivider = 40f;
    public Text? Crit_t;
    public Text? RageCount;
    public Image? Atk_Fill;
    public Image? Atk_Fill_2;
    public Image? HP_Fill;
    public Image? HP_Fill_2;
    public Image? Crit_Fill;
    public Image? Crit_Fill_2;

    /// <summary>
    /// Keeps OnEnable from drawing before Start has run, so the first activation draws once.
    /// </summary>
    private bool _started;

    /// <summary>Fills the panel for species <paramref name="_dinoNumber"/>.</summary>
    public void DisplayInfo(int _dinoNumber)
    {
        // Remembered so that OnEnable redraws this species after the panel was hidden.
        dinoNumber = _dinoNumber;
        var row = SpecRow(_dinoNumber);
        var custom = CustomRow(_dinoNumber);
        var icons = Z_SpeciesManager.instance;
        // The row's colour applies to unseen species too, so "???" can appear tinted; without a
        // row the previous colour stays.
        if (custom is not null && DinoName)
        {
            DinoName!.color = UsefulManager.hexToColor(custom.colorhex_s);
        }

        var state = ControlTowerScript.instance;
        // The range test must precede the flag read, so that a number outside the book counts as
        // unseen instead of throwing.
        var seen = row is not null && custom is not null && state
            && _dinoNumber >= 0 && _dinoNumber < state!.bookChar.Length && state.bookChar[_dinoNumber];
        if (seen)
        {
            // With no icon source, or a number outside its array, the picture is cleared rather
            // than left from the previous species.
            SetSprite(MainImg, icons ? CharacterBook.Entry(icons!.BookIcon_open, _dinoNumber) : null);
            SetText(DinoName, row!.name_s);
            SetText(Explain_base, custom!.infoT_s);
            if (Explain_base)
            {
                Explain_base!.color = Color.white;
            }

            SetText(Atk_t, row.power_i.ToString(CultureInfo.InvariantCulture));
            // Scaled by a fixed 10000, not by hpDivider: 25000 reads "2.5", and changing hpDivider
            // moves only the bars.
            SetText(HP_t, (row.hp_i / 10000f).ToString(CultureInfo.InvariantCulture));
            SetText(Crit_t, (row.rageFactor_i * row.power_i).ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            SetSprite(MainImg, icons ? CharacterBook.Entry(icons!.BookIcon_closed, _dinoNumber) : null);
            SetText(DinoName, Unknown);
            SetText(Explain_base, Unknown);
            if (Explain_base)
            {
                Explain_base!.color = UnseenTextColor;
            }

            SetText(Atk_t, Unknown);
            SetText(HP_t, Unknown);
            SetText(Crit_t, Unknown);
        }

        // The type icon needs only the spec row, so it shows for unseen species as well.
        if (row is not null)
        {
            SetSprite(TypeImg, icons ? CharacterBook.Entry(icons!.TypeIconSprite, row.type_i) : null);
        }

        SetText(Explain_spe, Unknown);
        AtkHPCritOnOff(seen, _dinoNumber);
    }

    /// <summary>Fills the three pairs of bars for a seen species (<paramref name="_on"/>), or shows them full and grey.</summary>
    public void AtkHPCritOnOff(bool _on, int _dinoNumber)
    {
        var row = SpecRow(_dinoNumber);
        if (!_on || row is null)
        {
            Off(Atk_Fill, Atk_Fill_2);
            Off(HP_Fill, HP_Fill_2);
            Off(Crit_Fill, Crit_Fill_2);
        }
        else
        {
            On(Atk_Fill, Atk_Fill_2, row.power_i, atkDivider);
            On(HP_Fill, HP_Fill_2, row.hp_i, hpDivider);
            On(Crit_Fill, Crit_Fill_2, row.rageFactor_i * row.power_i, rageDivider);
        }

        // The gauge count follows the row, not the seen flag, so an unseen species with a row
        // still shows its number.
        SetText(RageCount, GagePrefix + (row is null ? Unknown : row.maxRage_i.ToString(CultureInfo.InvariantCulture)));
    }

    protected override void Awake()
    {
        DB = Z_DataBase.instance;
        instance = this;
    }

    protected override void Start()
    {
        // Picks up a database that registered after this object's Awake.
        DB = Z_DataBase.instance;
        instance = this;
        _started = true;
        DisplayInfo(dinoNumber);
    }

    protected override void OnEnable()
    {
        if (_started)
        {
            DisplayInfo(dinoNumber);
        }
    }

    protected override void OnDestroy()
    {
        // A newer panel may have taken the registration, which must survive this one's removal.
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    private Excel_Dinos_spec.Param? SpecRow(int n)
    {
        // The species number is the row's position in the list; a missing table or a number
        // outside it gives null, which callers treat as unknown.
        var rows = (DB ? DB : Z_DataBase.instance)?.DinoSpecBase?.param;
        return rows is not null && n >= 0 && n < rows.Count ? rows[n] : null;
    }

    private Excel_DinoStringCustomiz.Param? CustomRow(int n)
    {
        var rows = (DB ? DB : Z_DataBase.instance)?.DinoStringCustomiz?.param;
        return rows is not null && n >= 0 && n < rows.Count ? rows[n] : null;
    }

    private static void On(Image? first, Image? second, float value, float divider)
    {
        // Restores the colour that Off turned grey; the second bar's colour is never touched.
        if (first)
        {
            first!.color = BarColor;
        }

        // With divider 8, a value of 6 fills the first bar to 0.75 and empties the second; 12
        // fills the first and sets the second to (12 - 8) / 8 = 0.5.
        if (value <= divider)
        {
            SetFill(first, value / divider);
            SetFill(second, 0f);
        }
        else
        {
            SetFill(first, 1f);
            SetFill(second, (value - divider) / divider);
        }
    }

    private static void Off(Image? first, Image? second)
    {
        SetFill(first, 1f);
        if (first)
        {
            first!.color = OffColor;
        }

        SetFill(second, 0f);
    }

    private static void SetFill(Image? image, float amount)
    {
        if (image)
        {
            image!.fillAmount = amount;
        }
    }

    private static void SetSprite(Image? image, Platform.Resources.Sprite? sprite)
    {
        if (image)
        {
            image!.sprite = sprite;
        }
    }

    private static void SetText(Text? text, string value)
    {
        if (text)
        {
            text!.text = value;
        }
    }
}
