/*
 * Shows one card at a time and carries out its upgrade. Start, a later OnEnable (through
 * DisplayRoutine) and a pressed grid cell all lead to Init_Display, which stores the card number,
 * its line and its level in fields and redraws every part of the panel from the tables and the
 * saved records. Upgrade_Selected_Character works on those stored fields, changes the records in
 * memory and calls Init_Display again. Records and tables are read mostly through CardRecords, so
 * short lists and unknown card numbers give defaults instead of exceptions.
 */
using Kelbrin.Platform.Resources;
using System.Collections;
using System.Globalization;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.TeamBattle.Cards;

/// <summary>
/// The detail panel of the card screen: the shown card's name in its line's colour, book picture, type icon, level,
/// three stat bars, the picture of the unit (owned lines only), the faces of its stages, its passives and the upgrade
/// button with its cost bar. An upgrade spends the cost in cards of the line and raises the line's level by one; the
/// keeper writes the records when the screen closes.
/// </summary>
public sealed class Z_InventoryManager : Behaviour
{
    /// <summary>The colour of the three stat bars.</summary>
    public const string StatBarHex = "00FDEA";

    /// <summary>A stat bar is full at this table value.</summary>
    public const float StatBarFull = 50f;

    public static Z_InventoryManager? instance;

    /// <summary>
    /// The line's level as of the last Init_Display. The upgrade takes its price from it and writes
    /// it back plus one, so the panel must be redrawn after the record changes elsewhere.
    /// </summary>
    public int Level;
    public Z_InvenDinoEach? linked_CharacterBox;

    public GameObject? DinoDesPanel;
    public Image? MainImg;
    public Transform? SecondCam_Character_tf;
    public Image? TypeImg;
    public Image?[] SkinImg = new Image?[3];
    public Text? DinoName;
    public Text? Level_t;
    public Text? Atk_t;
    public Text? HP_t;
    public Text? Crit_t;
    public Image? Atk_Fill;
    public Image? HP_Fill;
    public Image? Crit_Fill;

    public Button? EnforceBtn;
    public Image? EnforceBtnImage;
    public Image? EnforceFill;
    public Text? EnforceNumber_t;

    /// <summary>The upgrade button's label: light on the strong "enough" colour, dark on the pale "not enough" one.</summary>
    public Text? EnforceLabel;
    public Color EnforceLabelEnough = Color.white;
    public Color EnforceLabelNotEnough = Color.black;

    /// <summary>
    /// Parallel with passiveContents: index i in both lists is the same passive. ListingPassives
    /// fills them together, and the Translate methods index them without a range check.
    /// </summary>
    public List<int> passiveGoalLv = new();
    public List<int> passiveContents = new();
    public List<PassiveDisplay> A_passives = new();
    public List<PassiveDisplay> B_passives = new();
    public int passiveBoundary = Z_DataBase.PassiveBoundary;

    public Z_DataBase? theDB;
    public Z_SaveNLoad? theSNL;

    /// <summary>
    /// Preview scale by stage, where the stage is the card number modulo 5. Stages 3 and 4 have no
    /// entry, and GetDinoTemplate draws no preview for them.
    /// </summary>
    private readonly float[] evolutionScale_inventory = [0.7f, 0.5f, 0.5f];
    private int DinoNumber;
    /// <summary>
    /// The card's line, which indexes the saved lists: card 37 gives 37 / 5 = 7.
    /// </summary>
    private int DinoBaby_Number;
    private bool unlocked;
    /// <summary>
    /// Keeps the first OnEnable, which comes before Start, from starting a display of its own; from
    /// then on each activation redraws the panel.
    /// </summary>
    private bool _started;

    /// <summary>The card shown.</summary>
    public int ShownCard => DinoNumber;

    /// <summary>Whether the last passive written was shown unlocked.</summary>
    public bool LastPassiveUnlocked => unlocked;

    protected override void Start()
    {
        // Registered only here, so a cell pressed before the panel has started has to find it by a
        // scene search.
        instance = this;
        theDB = Z_DataBase.instance;
        theSNL = Z_SaveNLoad.instance;
        theSNL?.Check_MyDinoExist();
        foreach (var row in A_passives.Concat(B_passives))
        {
            if (row)
            {
                row.Empty();
            }
        }

        _started = true;
        StartCoroutine(DisplayRoutine());
    }

    protected override void OnEnable()
    {
        if (_started)
        {
            StartCoroutine(DisplayRoutine());
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    /// <summary>Shows card <paramref name="dinoNumber"/>; <paramref name="linked"/> is the grid cell it came from.</summary>
    public void Init_Display(int dinoNumber, Z_InvenDinoEach? linked)
    {
        // A cell calls this straight after activating the panel, possibly before Start has set
        // these two references.
        theDB ??= Z_DataBase.instance;
        theSNL ??= Z_SaveNLoad.instance;
        linked_CharacterBox = linked;
        DinoNumber = dinoNumber;
        DinoBaby_Number = CardRecords.Line(dinoNumber);
        if (DinoName && CardRecords.HasCustom(theDB, dinoNumber))
        {
            DinoName!.color = UsefulManager.hexToColor(theDB!.DinoCustom(dinoNumber).colorhex_s);
        }

        GetDinoTemplate(dinoNumber);
        if (CardRecords.HasSpec(theDB, dinoNumber))
        {
            var spec = theDB!.Z_DinoSpec(dinoNumber);
            SetText(DinoName, spec.name_s);
            SetText(Atk_t, spec.power_i.ToString(CultureInfo.InvariantCulture));
            // The HP text shows spd_i, the same column StatusOnOff uses for the HP bar; change the
            // two together.
            SetText(HP_t, spec.spd_i.ToString(CultureInfo.InvariantCulture));
            SetText(Crit_t, spec.criticalLv_i.ToString(CultureInfo.InvariantCulture));
            StatusOnOff(true, dinoNumber);
            SetSprite(TypeImg, CardRecords.Icon(Icons?.TypeIconSprite, spec.type_i));
        }
        else
        {
            // Only the name, stats and bars fall back to placeholders; the steps below still run
            // and cope with the missing row themselves.
            Debug.LogError("Card " + dinoNumber + " has no row in the card table.");
            SetText(DinoName, "?");
            SetText(Atk_t, "-");
            SetText(HP_t, "-");
            SetText(Crit_t, "-");
            StatusOnOff(false, dinoNumber);
        }

        SetSprite(MainImg, CardRecords.Icon(Icons?.BookIcon_open, dinoNumber));
        // The order matters from here: Go_PassiveDisplay compares Level with the unlock levels
        // that ListingPassives has just loaded, so both must come before it.
        Level = CardRecords.Level(theSNL, DinoBaby_Number);
        SetText(Level_t, "Lv. " + Level.ToString(CultureInfo.InvariantCulture));
        ListingPassives(dinoNumber);
        Go_PassiveDisplay(dinoNumber);
        Init_EnforceBtn(DinoBaby_Number, Level);
        CheckEvolutionSkins(dinoNumber);
    }

    /// <summary>The upgrade button: spends the cost and raises the level, or says there are not enough cards.</summary>
    public void Upgrade_Selected_Character()
    {
        theDB ??= Z_DataBase.instance;
        theSNL ??= Z_SaveNLoad.instance;
        var need = CardRecords.Cost(theDB, Level);
        var line = DinoBaby_Number;
        var dino = theSNL?.SV_Dino;
        var count = CardRecords.Count(theSNL, line);
        // Both lists must reach this line before either is written; otherwise cards could be spent
        // without the level rising.
        var writable = dino is not null && line >= 0 && line < dino.Dino_Count.Count && line < dino.Dino_RealLv.Count;
        // All three refusals give the same notice. The last test keeps Level + 1 from overflowing.
        if (!writable || count < need || Level == int.MaxValue)
        {
            Notice(Z_AlarmManager.EF_CardDeficit_s);
            return;
        }

        // With 12 cards, a cost of 10 and level 3, the line is left with 2 cards at level 4.
        dino!.Dino_Count[line] = count - need;
        dino.Dino_RealLv[line] = Level + 1;
        // The cell draws from the records, so it is refreshed only after both writes.
        if (linked_CharacterBox)
        {
            linked_CharacterBox!.Init_Display();
        }

        Init_Display(DinoNumber, linked_CharacterBox);
        Notice(Z_AlarmManager.EF_Done);
    }

    /// <summary>
    /// Ignores its argument and draws whatever ListingPassives last loaded, at the current Level.
    /// </summary>
    public void Go_PassiveDisplay(int _)
    {
        theDB ??= Z_DataBase.instance;
        passiveBoundary = theDB ? theDB!.passiveBoundary : Z_DataBase.PassiveBoundary;
        // Rows are blanked first because a card may fill fewer of them than the card before.
        foreach (var row in A_passives.Concat(B_passives))
        {
            if (row)
            {
                row.Empty();
            }
        }

        var a = 0;
        var b = 0;
        for (var i = 0; i < passiveContents.Count && i < passiveGoalLv.Count; i++)
        {
            // Ids at or above the boundary go to the A rows, lower ones to the B rows. Each group
            // has its own counter, so its rows fill from the top in table order.
            var group = passiveContents[i] >= passiveBoundary ? A_passives : B_passives;
            var slot = group == A_passives ? a++ : b++;
            if (slot >= group.Count || !group[slot])
            {
                Debug.LogError("The card panel has no passive row left for passive " + passiveContents[i]);
                continue;
            }

            unlocked = Unlocked(Level, passiveGoalLv[i]);
            // An unlock level of 1111 becomes the text PassiveDisplay treats as an empty slot: the
            // row stays blank but still uses up its place.
            group[slot].passiveDisplay(TranslatePassiveContents(i), TranslateGoalLv(i), TranslateNumberLv(i), unlocked);
        }
    }

    /// <summary>A passive counts from its unlock level on, as the card's stats apply it.</summary>
    public static bool Unlocked(int level, int unlockLevel) => level >= unlockLevel;

    public void StatusOnOff(bool on, int dinoNumber)
    {
        // The order here must match the order of values below, since the two arrays are paired by
        // index.
        var fills = new[] { Atk_Fill, HP_Fill, Crit_Fill };
        if (on && CardRecords.HasSpec(theDB, dinoNumber))
        {
            var spec = theDB!.Z_DinoSpec(dinoNumber);
            var values = new[] { spec.power_i, spec.spd_i, spec.criticalLv_i };
            var colour = UsefulManager.hexToColor(StatBarHex);
            for (var i = 0; i < fills.Length; i++)
            {
                if (fills[i])
                {
                    // A table value of 25 gives 25 / 50 = 0.5, a half-full bar.
                    fills[i]!.fillAmount = values[i] / StatBarFull;
                    fills[i]!.color = colour;
                }
            }

            return;
        }

        // Switched off or without a table row, the bars are drawn full and grey.
        foreach (var fill in fills)
        {
            if (fill)
            {
                fill!.fillAmount = 1f;
                fill.color = Z_InvenDinoEach.Grey;
            }
        }
    }

    public void ListingPassives(int dinoNumber)
    {
        // Cleared before the table check, so a card without passives leaves empty lists and not
        // those of the card shown before.
        passiveGoalLv.Clear();
        passiveContents.Clear();
        if (!CardRecords.HasPassives(theDB, dinoNumber))
        {
            return;
        }

        var row = theDB!.Dino_Passive(dinoNumber);
        // Limits and ids are both added in the order 1 to 4, which keeps the two lists aligned.
        passiveGoalLv.AddRange([row.p1_lv_Limit_i, row.p2_lv_Limit_i, row.p3_lv_Limit_i, row.p4_lv_Limit_i]);
        passiveContents.AddRange([row.passive1_id, row.passive2_id, row.passive3_id, row.passive4_id]);
    }

    public void Init_EnforceBtn(int line, int level)
    {
        var need = CardRecords.Cost(theDB, level);
        var count = CardRecords.Count(theSNL, line);
        // Looked up once and kept; an image assigned beforehand is used as it is.
        if (!EnforceBtnImage && EnforceBtn)
        {
            EnforceBtnImage = EnforceBtn!.GetComponent<Image>();
        }

        var enough = count >= need;
        if (EnforceBtnImage)
        {
            EnforceBtnImage!.color = enough ? UsefulManager.btn_enforc_enough : UsefulManager.btn_enforc_notenough;
        }

        if (EnforceLabel)
        {
            EnforceLabel!.color = enough ? EnforceLabelEnough : EnforceLabelNotEnough;
        }

        if (EnforceFill)
        {
            EnforceFill!.color = enough ? UsefulManager.bar_enforc_enough : UsefulManager.bar_enforc_notenough;
            // 4 cards of 10 fill 0.4 of the bar. A surplus stays at 1, and a cost of zero never
            // reaches the division.
            EnforceFill.fillAmount = enough || need <= 0 ? 1f : (float)count / need;
        }

        SetText(EnforceNumber_t, count.ToString(CultureInfo.InvariantCulture) + " / " + need.ToString(CultureInfo.InvariantCulture));
    }

    public void CheckEvolutionSkins(int dinoNumber)
    {
        // Picture i takes face dinoNumber + i, so card 10 shows faces 10, 11 and 12. An index past
        // the icon array gives no sprite, and SetSprite hides that picture.
        for (var i = 0; i < SkinImg.Length; i++)
        {
            SetSprite(SkinImg[i], CardRecords.Icon(Icons?.DinoFaceIcon, dinoNumber + i));
        }
    }

    /// <summary>Replaces the unit's picture under the preview anchor; lines not owned show none.</summary>
    public void GetDinoTemplate(int dinoNumber)
    {
        if (!SecondCam_Character_tf)
        {
            return;
        }

        // Counting down keeps the remaining indexes valid even if a child leaves the list as soon
        // as it is destroyed.
        for (var i = SecondCam_Character_tf!.childCount - 1; i >= 0; i--)
        {
            Destroy(SecondCam_Character_tf.GetChild(i).gameObject);
        }

        var stage = dinoNumber % 5;
        // The old picture is already gone by now, so returning here leaves the anchor empty. Card
        // 12 is stage 2 and gets scale 0.5; card 13 is stage 3 and gets no preview.
        if (!CardRecords.Owned(theSNL, CardRecords.Line(dinoNumber)) || stage < 0 || stage >= evolutionScale_inventory.Length)
        {
            return;
        }

        var spawner = Z_CharacterSpawnManager.instance;
        if (!spawner)
        {
            Debug.LogError("The card panel has no preview catalogue.");
            return;
        }

        var scale = evolutionScale_inventory[stage];
        spawner!.GetDinoTemplate(dinoNumber, SecondCam_Character_tf.position, SecondCam_Character_tf, new Vector3(scale, scale, 1f));
    }

    public string TranslatePassiveContents(int i) =>
        theDB ? theDB!.PassiveName(passiveContents[i]) : string.Empty;

    public string TranslateGoalLv(int i) => "Lv." + passiveGoalLv[i].ToString(CultureInfo.InvariantCulture);

    public string TranslateNumberLv(int i) =>
        theDB ? theDB!.PassiveBaseValue(passiveContents[i]).ToString(CultureInfo.InvariantCulture) : string.Empty;

    public void Initialize()
    {
    }

    public void PassiveDisplay()
    {
    }

    public void Save_UpgradeData()
    {
    }

    /// <summary>
    /// Callers use "?.", which tests only for a null reference; the truth test here comes first and
    /// turns a manager that fails it into null.
    /// </summary>
    private static Z_SpeciesManager? Icons => Z_SpeciesManager.instance ? Z_SpeciesManager.instance : null;

    private IEnumerator DisplayRoutine()
    {
        yield return null;
        if (!EnforceBtnImage && EnforceBtn)
        {
            EnforceBtnImage = EnforceBtn!.GetComponent<Image>();
        }

        // The number is read after the one-frame wait, so a card chosen meanwhile is the one
        // drawn. Until one is chosen it is 0, and the panel shows card 0.
        Init_Display(DinoNumber, null);
    }

    private static void Notice(string text)
    {
        // Without an alarm manager the notice goes to the log, so an upgrade does not depend on
        // one being in the scene.
        if (Z_AlarmManager.instance is { } alarms && alarms)
        {
            alarms.Instance_Alarm(text);
        }
        else
        {
            Debug.Log("No notice helper for: " + text);
        }
    }

    private static void SetText(Text? t, string s)
    {
        if (t)
        {
            t!.text = s;
        }
    }

    private static void SetSprite(Image? image, Sprite? sprite)
    {
        if (image)
        {
            image!.sprite = sprite;
            // Alpha 0 hides an image whose icon is missing; white brings it back when a later card
            // has one.
            image.color = sprite is null ? new Color(1f, 1f, 1f, 0f) : Color.white;
        }
    }
}
