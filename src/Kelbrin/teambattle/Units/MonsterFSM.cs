using System.Collections;
using Kelbrin.Platform.Physics;
using Kelbrin.Shell;

namespace Kelbrin.TeamBattle;

/// <summary>
/// The fighting unit of team battles, on both sides (team 0 the player's, 1 the enemies): it looks for the nearest
/// living unit of the other team in the stage manager's last snapshot, walks straight at it, and attacks once a
/// second once within <see cref="stoppingDistance"/>. Short-range units hit directly; the others hurt only with the
/// shots their attack animation fires. Health is 300; at 0 the unit reports its death and blinks out.
/// </summary>
public sealed partial class MonsterFSM : FSM_Base
{
    public const double FullHealth = 300.0;
    public const string StatCanvasPath = "Canvases/StatCanvas_monster";
    public const float BlinkStep = 0.07f;
    public const int BlinkWaits = 8;

    public MonsterStageMove? myMonsterMove;
    public MonsterAnimator? myMonsterAnimator;
    public int teamNumber;
    public double currentHP;
    public float lookRadius;
    public float stoppingDistance;
    public float distance;
    public MonsterType monsterType;
    public float walkSpeed;
    public double attackPower;
    public float attackRange;
    public float attackCoolTime;
    public Vector3 velocity_normalized_init;
    public Transform? myMouthTF;
    public Transform? myCanvas;
    public Transform? StatCanvas_tf;
    public BarBase? HP_Bar_script;
    public bool listAgain;
    public GameObject? TargetObj;
    public Transform? targetTF;
    public float tmpDistance;
    public GameObject? tmpTarget;
    public Collider2D[]? colliders;
    public MonsterFSM? targetFSM;
    public float scaleGain;

    // Waits are made once per unit and reused, so a fight allocates nothing.
    private WaitForSeconds? _coolWait;
    private readonly WaitForSeconds _knockWait = new(0.5f);
    private readonly WaitForSeconds _blinkWait = new(BlinkStep);
    private readonly WaitForSeconds _setUpWait = new(0.01f);

    protected override void OnCreate()
    {
        UsefulManager.ZposByYpos(gameObject);
        base.OnCreate();
        myMonsterMove = GetComponent<MonsterStageMove>();
        if (monsterType != MonsterType.tower)
        {
            StartCoroutine(SearchOnce());
        }

        StartCoroutine(SetUp());
    }

    protected override void OnSwitchedOn()
    {
        SetState(CharacterState.Idle);
        base.OnSwitchedOn();
        if (myAnimator)
        {
            myAnimator!.gameObject.SetActive(true);
            myAnimator.enabled = true;
        }
    }

    private IEnumerator SearchOnce()
    {
        if (state != CharacterState.Dead)
        {
            FindTarget();
        }

        yield return new WaitUntil(() => listAgain);
    }

    private IEnumerator SetUp()
    {
        Init();
        Init_Stats();
        yield return _setUpWait;
    }

    public void Init()
    {
        SetInitCanvas();
        if (transform.childCount > 0)
        {
            var look = transform.GetChild(0);
            myMonsterAnimator = look.GetComponent<MonsterAnimator>();
            myAnimator = look.GetComponent<Kelbrin.Platform.Animation.Animator>();
        }
    }

    public void SetInitCanvas()
    {
        if (transform.childCount < 2)
        {
            return;
        }

        myCanvas = transform.GetChild(1);
        for (var i = myCanvas.childCount - 1; i >= 0; i--)
        {
            var child = myCanvas.GetChild(i).gameObject;
            child.transform.SetParent(null, false);
            Destroy(child);
        }

        var template = Kelbrin.Platform.Resources.Resources.Load<GameObject>(StatCanvasPath);
        if (!template)
        {
            return;
        }

        var canvas = Instantiate(template!);
        canvas.transform.SetParent(myCanvas, false);
        canvas.transform.localPosition = Vector3.zero;
        StatCanvas_tf = canvas.transform;
        HP_Bar_script = StatCanvas_tf.Find("HpBar")?.GetComponent<BarBase>();
        if (teamNumber != 0 && HP_Bar_script && HP_Bar_script!.content)
        {
            HP_Bar_script.content!.color = Color.red;
        }
    }

    public void Init_Stats()
    {
        lookRadius = 20f;
        walkSpeed = 4f;
        attackCoolTime = 1f;
        _coolWait = new WaitForSeconds(attackCoolTime);
        distance = 1000f;
        FullHP();
        if (HP_Bar_script)
        {
            HP_Bar_script!.gameObject.SetActive(false);
        }

        if (monsterType == MonsterType.tower)
        {
            walkSpeed = 0f;
        }
    }

    /// <summary>Full health; the bar is neither shown nor hidden.</summary>
    public void FullHP()
    {
        currentHP = FullHealth;
        if (HP_Bar_script)
        {
            HP_Bar_script!.MaxHpValue = FullHealth;
            HP_Bar_script.Value = FullHealth;
        }
    }

    /// <summary>True: the body can be neither pushed nor turned; false: it moves freely but never turns.</summary>
    public void Rb2DConstraintsFreeze(bool _i)
    {
        if (!myRb)
        {
            return;
        }

        myRb!.constraints = _i ? RigidbodyConstraints2D.FreezeAll : RigidbodyConstraints2D.FreezeRotation;
    }

    public void RandomBack()
    {
    }

    /// <summary>Starts the death blink (the death animation's event does the same through the unit's animator).</summary>
    public void DeadEffect() => StartCoroutine(DeadNow());

    /// <summary>The death blink: the pose freezes, the picture goes off and on every 0.07 s and ends off; then the
    /// unit's object is switched off, which gives a pooled enemy back to its pool (the animation's own switch-off
    /// comes too late to be reached: the frozen pose fires no more events).</summary>
    public IEnumerator DeadNow()
    {
        if (myAnimator)
        {
            myAnimator!.enabled = false;
        }

        var look = myAnimator ? myAnimator!.gameObject : null;
        for (var i = 0; i < BlinkWaits - 1; i++)
        {
            yield return _blinkWait;
            if (look)
            {
                look!.SetActive(i % 2 == 1);
            }
        }

        yield return _blinkWait;

        // The unit goes off with its picture and animation back on, so that a pooled enemy placed for a later
        // stage stands there in its idle pose instead of staying invisible until its battle begins.
        if (look)
        {
            look!.SetActive(true);
        }

        if (myAnimator)
        {
            myAnimator!.enabled = true;
        }

        gameObject.SetActive(false);
    }
}
