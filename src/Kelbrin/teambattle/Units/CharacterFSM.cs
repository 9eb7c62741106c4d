/*
 * Finds the unit's opponent, walks it into reach and keeps its health, stat canvas and facing.
 * Each enable starts the state loop and SetUp side by side; SetUp waits for TargetParent, then
 * lists the targets, reads the card through Init and fills the health. FindDino picks targetTF,
 * targetPos and distance, MoveToEnemy uses them to walk and to switch to Attack, and the attack
 * routine compares distance again. Those three fields and state carry the work from one frame to
 * the next.
 */
using System.Globalization;
using Kelbrin.Platform.Resources;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.TeamBattle;

/// <summary>
/// The ally card unit: a dinosaur whose strength comes from its card. It takes the children of
/// <see cref="TargetParent"/> as its targets, walks along x towards the nearest and plays its attack every two
/// seconds once within reach. It deals and takes no damage in play: its damage operations are there for the exchange
/// with monster units, but nothing calls them.
/// </summary>
public sealed partial class CharacterFSM : FSM_Base
{
    public const string StatCanvasPrefix = "Canvases/Char_StatCanvas_";

    public bool isAlly;
    public Vector2 targetPos;
    public float lookRadius;
    public float stoppingDistance;
    public float distance;
    public float walkSpeed;
    public float attackRange;
    public float attackCoolTime;
    public Vector3 initialVel_normalized;
    public CharacterBase? myCharacterBase;
    public int dinosSpecies;
    public Transform? myMouthTF;
    public Transform? myCanvas;
    public Transform? StatCanvasTrans;
    public Bar_HP? theHP_BarScrpt;
    public Bar_Rage_Scr? theRageBarScrpt;
    public Transform? TargetParent;
    public List<GameObject> Targets = new();
    public Transform? targetTF;
    public float currentHP;
    public MonsterFSM? targetFSM;
    public float scaleGain;
    public float hpscale = 2f;

    private readonly WaitForSeconds _knockWait = new(0.5f);
    /// <summary>
    /// Built from attackCoolTime in Init, so a later change of that field has no effect until Init
    /// runs again.
    /// </summary>
    private WaitForSeconds? _coolWait;

    /// <summary>
    /// The double remainder keeps negative species within 0 to 4 as well: 7 gives 2, and -1 gives
    /// -1 + 5 = 4.
    /// </summary>
    public static string StatCanvasPath(int species) =>
        StatCanvasPrefix + (((species % 5) + 5) % 5).ToString(CultureInfo.InvariantCulture);

    protected override void OnCreate()
    {
        UsefulManager.ZposByYpos(gameObject);
        base.OnCreate();
    }

    protected override void OnSwitchedOn()
    {
        // Fields survive a switch-off, so without this the loop would start again in whatever
        // state the unit had then.
        SetState(CharacterState.Idle);
        base.OnSwitchedOn();
        StartCoroutine(SetUp());
    }

    private System.Collections.IEnumerator SetUp()
    {
        while (!TargetParent)
        {
            yield return null;
        }

        ListTarget();
        Init();
        // Init must come first: it computes total_HP and finds the bar that FullHP fills.
        FullHP();
    }

    public void Init()
    {
        myCharacterBase = GetComponent<CharacterBase>();
        if (myCharacterBase)
        {
            myCharacterBase!.Initialize_Stat(Z_DataBase.instance, Z_SaveNLoad.instance);
        }

        SetInitCanvas();
        if (myAnimator && !myAnimator!.GetComponent<BattleAnimionFunction>())
        {
            myAnimator.gameObject.AddComponent<BattleAnimionFunction>().initialize();
        }

        var s = isAlly ? 1f : -1f;
        initialVel_normalized = new Vector3(s, 0f, 0f);
        var scale = transform.localScale;
        transform.localScale = new Vector3(scale.x * s, scale.y, scale.z);
        lookRadius = 20f;
        attackCoolTime = 2f;
        _coolWait = new WaitForSeconds(attackCoolTime);
        // A shot speed of 3 gives a reach of 6; without a card row the reach is 0.
        stoppingDistance = 2 * FireSpeedOfCard();
        distance = 1000f;
        walkSpeed = 3f;
        var first = transform.childCount > 0 ? transform.GetChild(0) : null;
        myMouthTF = first ? first!.Find("Mouth") ?? transform : transform;
    }

    /// <summary>The card row's shot speed; 0 when the card's row cannot be read.</summary>
    private int FireSpeedOfCard()
    {
        var db = Z_DataBase.instance;
        if (!db || !myCharacterBase || db!.Z_DinoSpecBase?.param is not { } rows)
        {
            return 0;
        }

        var number = myCharacterBase!.dinoNumber;
        return number >= 0 && number < rows.Count ? rows[number].fireSpd_f : 0;
    }

    public void SetInitCanvas()
    {
        if (transform.childCount < 2)
        {
            return;
        }

        myCanvas = transform.GetChild(1);
        // Clears the canvas left by an earlier enable. Each detach shortens the child list, so
        // counting down keeps the remaining indices right.
        for (var i = myCanvas.childCount - 1; i >= 0; i--)
        {
            var child = myCanvas.GetChild(i).gameObject;
            child.transform.SetParent(null, false);
            Destroy(child);
        }

        var template = Resources.Load<GameObject>(StatCanvasPath(dinosSpecies));
        if (!template)
        {
            return;
        }

        var canvas = Instantiate(template!);
        canvas.transform.SetParent(myCanvas, false);
        canvas.transform.localPosition = Vector3.zero;
        StatCanvasTrans = canvas.transform;
        theHP_BarScrpt = StatCanvasTrans.Find("HpBar")?.GetComponent<Bar_HP>();
        theRageBarScrpt = StatCanvasTrans.Find("RageBar")?.GetComponent<Bar_Rage_Scr>();
        if (!isAlly && theHP_BarScrpt && theHP_BarScrpt!.content)
        {
            theHP_BarScrpt.content!.color = Color.red;
        }

        if (theRageBarScrpt)
        {
            theRageBarScrpt!.gameObject.SetActive(false);
        }
    }

    public void FullHP()
    {
        // total_HP already holds ten times the truncated card figure: a spd_i of 25 gives 3 * 25 *
        // 10 = 750, and an hpscale of 2 makes it 1500. Without a card component the health is 0.
        currentHP = hpscale * (myCharacterBase ? myCharacterBase!.total_HP : 0);
        if (theHP_BarScrpt)
        {
            theHP_BarScrpt!.MaxHpValue = currentHP;
            theHP_BarScrpt.Value = currentHP;
        }
    }

    public void Init_Stats() => FullHP();

    public void ShootFire()
    {
    }

    public void RandomBack()
    {
    }

    /// <summary>Every child of the target holder, hidden ones too, in child order.</summary>
    public void ListTarget()
    {
        Targets = new List<GameObject>();
        if (TargetParent)
        {
            for (var i = 0; i < TargetParent!.childCount; i++)
            {
                Targets.Add(TargetParent.GetChild(i).gameObject);
            }
        }

        // Listing drops the unit to Idle, so a caller that wants it to walk must set Move
        // afterwards, as FindDino does.
        SetState(CharacterState.Idle);
    }

    /// <summary>The nearest target (the later of equally near ones) becomes current, and the unit walks whenever
    /// there is any target at all, however far.</summary>
    public void FindDino()
    {
        ListTarget();
        distance = 1000f;
        if (Targets.Count == 0)
        {
            SetVelocity(Vector2.zero);
            SetState(CharacterState.Idle);
            return;
        }

        var here = (Vector2)transform.position;
        foreach (var target in Targets)
        {
            var d = Vector2.Distance(here, target.transform.position);
            if (distance >= d)
            {
                targetTF = target.transform;
                targetPos = target.transform.position;
                distance = d;
            }

            SetState(CharacterState.Move);
        }
    }

    public void MoveToEnemy()
    {
        // With a lookRadius of 20 and the nearest target at 25, FindDino measures again and sets
        // Move, and the unit goes on in its starting direction until a target is within 20.
        if (distance > lookRadius || !targetTF)
        {
            SetState(CharacterState.Idle);
            FindDino();
            SetVelocity(walkSpeed * (Vector2)initialVel_normalized);
            return;
        }

        SetStateAni(CharacterState.Move);
        // The heading uses the position stored by the last search, while the distance below
        // follows the live target. A target 3 across and 4 up gives an x share of 0.6, so the
        // speed is 3 * 0.6 = 1.8.
        SetVelocity(walkSpeed * (Vector2)SetDestinationVector(transform.position, targetPos));
        distance = Vector2.Distance(transform.position, targetTF!.position);
        if (distance <= stoppingDistance)
        {
            SetVelocity(Vector2.zero);
            // Setting Attack only fires a trigger, so the walk flag has to be cleared separately.
            SetStateAni(CharacterState.Idle);
            SetState(CharacterState.Attack);
        }
    }

    /// <summary>Faces the unit towards the target (zero counting as right) and keeps its canvas unmirrored.</summary>
    public void changeScaleDirection()
    {
        // y serves as the unmirrored size, so the sign does not build up from frame to frame. With
        // size 2 and a target to the left, the unit's x becomes -2 and the canvas's x turns
        // negative too, and the two mirrorings cancel.
        var g = transform.localScale.y;
        scaleGain = Mathf.Sign(SetDestinationVector(transform.position, targetPos).x);
        transform.localScale = new Vector3(scaleGain * g, g, g);
        if (StatCanvasTrans)
        {
            var c = StatCanvasTrans!.localScale.y;
            StatCanvasTrans.localScale = new Vector3(Mathf.Sign(transform.localScale.x) * c, c, c);
        }
    }

    /// <summary>
    /// Plays a state's animation without storing the state, so it does not end the running routine.
    /// </summary>
    public void SetStateAni(CharacterState _state)
    {
        UsefulManager.ZposByYpos(gameObject);
        Animate(_state, knockBack: true);
    }

    /// <summary>(the x share of the unit vector from current to target, 0, 0): the card unit walks along x only.</summary>
    public static Vector3 SetDestinationVector(Vector2 current, Vector2 target) =>
        new((target - current).normalized.x, 0f, 0f);

    public static bool CheckDistanceSame_b(Vector2 a, Vector2 b, float distance) => Vector2.Distance(a, b) == distance;

    public void Fight_Attack()
    {
        if (!targetTF)
        {
            return;
        }

        targetFSM = targetTF!.GetComponent<MonsterFSM>();
        if (!targetFSM)
        {
            return;
        }

        targetFSM!.Fight_Hit(myCharacterBase ? myCharacterBase!.total_ATK : 0);
        // MonsterFSM sets the health of a dead unit to exactly 0. Listing then puts this unit back
        // to Idle, where the next search begins.
        if (targetFSM.currentHP <= 0)
        {
            ListTarget();
        }
    }

    public void Fight_Hit(float damage)
    {
        currentHP -= damage;
        if (theHP_BarScrpt)
        {
            theHP_BarScrpt!.Value = currentHP;
        }

        SetState(CharacterState.KnockBack);
        if (UsefulManager.Probability(50) && myRb && targetTF)
        {
            // Only the x share pushes, so a target straight above or below gives no force.
            var away = ((Vector2)transform.position - (Vector2)targetTF!.position).normalized.x;
            myRb!.AddForce(new Vector2(2000f * away, 0f));
        }

        if (currentHP <= 0)
        {
            transform.position = new Vector3(1000f, 0f, 0f);
            // Switching off stops the routines through OnDisable; state stays KnockBack until the
            // next enable sets Idle.
            gameObject.SetActive(false);
        }
    }
}
