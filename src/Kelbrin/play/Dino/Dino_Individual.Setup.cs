/*
 * Prepares one dinosaur for play, then keeps its roster slot in step with it. Start runs Init,
 * which finds the shared managers, gauges and mouth, takes the level from the slot, and then
 * starts auto fire and sets up the shot pool; a refresh follows 0.1 seconds later. After that,
 * Update copies the auto switch in from the central state, handles input, and writes experience
 * and shot power back. SlotKnown guards the slot arrays, so a dinosaur without a valid slot still
 * takes input but leaves them alone.
 */
using System.Collections;
using Kelbrin.Content.Templates;
using Kelbrin.Effects;
using Kelbrin.Platform.Animation;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Play;

/// <summary>Set-up before the first frame and the per-frame bookkeeping.</summary>
public sealed partial class Dino_Individual
{
    /// <summary>Shots the dinosaur keeps ready.</summary>
    public const int ShotPoolSize = 25;

    public const int MainScene = 1;
    public const int BattleScene = 2;

    private const string HpFillColour = "00F86AFF";
    private const string RageFillColour = "BB00FFFF";

    private static readonly WaitForSeconds s_startDelay = new(0.1f);

    protected override void Start()
    {
        // Must come before SoundCheck, which reads sceneNumber in its first step and ends for good
        // unless it is MainScene.
        Init();
        StartCoroutine(SoundCheck());
    }

    private void Init()
    {
        DB = Z_DataBase.instance;
        theSC = StatCalculator.instance;
        if (transform.Find("Char_StatCanvas") is { } oldCanvas)
        {
            // Destroy takes effect only at the end of the frame, so the old canvas is still a
            // child below; the new one is therefore kept by reference, not looked up by name.
            Destroy(oldCanvas.gameObject);
        }

        Char_StatCanvas = CreateStatCanvas();
        theCT = ControlTowerScript.instance;
        theEX = ExtraSaveFileManager.instance;
        Mouth = transform.Find("Mouth");
        mouthPos = Mouth ? (Vector2)Mouth!.position : (Vector2)transform.position;
        var canvas = Char_StatCanvas ? Char_StatCanvas!.transform : null;
        HP_BAR = canvas?.Find("HpBar")?.GetComponent<Bar_HP>();
        RAGE_BAR = canvas?.Find("RageBar")?.GetComponent<Bar_Rage_Scr>();
        var expCanvas = GameObject.FindWithTag("ExpCanvas");
        ExpBarOn = expCanvas;
        EXP_BAR = ExpBarOn ? expCanvas!.transform.Find("ExpBar")?.GetComponent<Bar_Exp_Script>() : null;

        autoVector = new Vector2(25f, 0f);
        autoTime = AutoTime();
        thisAnimator = GetComponent<Animator>();
        autoOnOff = true;
        evolutionNumb = specialChar;
        // Without the central state this is 0, neither MainScene nor BattleScene: the sound loop
        // ends and shots take the non-battle path.
        sceneNumber = theCT ? theCT!.SceneNumber : 0;

        MarkBook(dinosSpecies);
        if (SlotKnown)
        {
            // Read before ExpUpdate_ToBar, which derives the requirement from it: level 200 needs
            // 20000, level 201 needs 404010.
            dinosLevel = theCT!.dinosLevel[inven_Number];
            if (theCT.SceneNumber != BattleScene)
            {
                theCT.dinosSpecies[inven_Number] = dinosSpecies;
            }
        }

        rageOn = false;
        Update_DinoStatus();
        // Sets dinosMaxExp before the level-up loop can compare against it, and also adds one
        // hit's experience.
        ExpUpdate_ToBar();
        if (HP_BAR)
        {
            HP_BAR!.Value = maxHp;
            HP_BAR.MaxHpValue = maxHp;
        }

        autoShoot_ie = StartCoroutine(AutoAtk());
        pooling_class = new PooledObject { itemTemplate = Fire, poolCount = ShotPoolSize, parant_transform = transform };
        pooling_class.Initialize(transform);
        StartCoroutine(DelayStart());

        ColourFill(HP_BAR ? HP_BAR!.transform : null, HpFillColour);
        ColourFill(RAGE_BAR ? RAGE_BAR!.transform : null, RageFillColour);
        if (Char_StatCanvas && Char_StatCanvas!.GetComponent<Canvas>() is { } statCanvas)
        {
            statCanvas.overrideSorting = true;
        }

        if (theCT)
        {
            theCT!.ragePow = rageFactor;
        }

        BaseTotalPowerCheck();
        if (GetComponent<MoveCharacter>() is { } mover)
        {
            mover.enabled = false;
        }

        if (GetComponent<Dino_Skills>() is { } skills)
        {
            skills.enabled = false;
        }
    }

    protected override void Update()
    {
        if (theCT)
        {
            // When this turns false, AutoAtk replaces itself with a new routine that waits until
            // auto is on again.
            autoOnOff = theCT!.autoOn;
        }

        // Runs before the write-back, so the power of a shot fired now reaches the slot in the
        // same frame.
        inputCheck();
        if (!SlotKnown)
        {
            return;
        }

        if (ExpBarOn)
        {
            theCT!.dinosExp[inven_Number] = dinosExp;
        }

        theCT!.totalPower[inven_Number] = totalPower;
    }

    /// <summary>The pointer-over hook of the dinosaur's own collider: a press there fires nothing.</summary>
    protected override void OnMouseOver() => onMouseOver = true;

    /// <summary>Health is full at every creation; the refresh waits for the gauges to have started.</summary>
    private IEnumerator DelayStart()
    {
        yield return s_startDelay;
        LevelUP_Renew();
        // LevelUP_Renew has already drawn the gauge with the earlier health, hence the second
        // HpGage call.
        hpGage = maxHp;
        HpGage();
    }

    /// <summary>The roster slot is one the central state has (a bad save or spawner must not throw here).</summary>
    private bool SlotKnown => theCT && inven_Number >= 0 && inven_Number < theCT!.dinosLevel.Length;

    /// <summary>
    /// Stages other than 0 and 1 share canvas "2", so a third evolution uses it too.
    /// </summary>
    private GameObject? CreateStatCanvas()
    {
        var stage = howManyEvolved switch
        {
            0 => "0",
            1 => "1",
            _ => "2",
        };
        var template = Resources.Load<GameObject>(DinoTemplates.StatCanvasPrefix + stage);
        if (!template)
        {
            Debug.Log("The dinosaur has no stat canvas: " + DinoTemplates.StatCanvasPrefix + stage + " is missing.");
            return null;
        }

        var canvas = Instantiate(template!);
        canvas.transform.localScale = new Vector3(0.01f, 0.01f, 0.01f);
        // Passing false keeps the 0.01 local scale, so the canvas also scales with the dinosaur.
        canvas.transform.SetParent(transform, false);
        canvas.transform.localPosition = Vector3.zero;
        return canvas;
    }

    private static void ColourFill(Transform? gauge, string hex)
    {
        if (gauge?.Find("Mask")?.Find("Content")?.GetComponent<Image>() is { } fill)
        {
            fill.color = UsefulManager.hexToColor(hex);
        }
    }

    /// <summary>
    /// Out-of-range species are ignored; EVOLUTION_CHECK relies on this when it passes dinosSpecies
    /// - 1, which is -1 for species 0.
    /// </summary>
    private void MarkBook(int species)
    {
        if (theCT && species >= 0 && species < theCT!.bookChar.Length)
        {
            theCT.bookChar[species] = true;
        }
    }
}
