using System.Collections;
using Kelbrin.Platform.Animation;
using Kelbrin.Platform.Physics;

namespace Kelbrin.TeamBattle;

/// <summary>
/// The state machine every team-battle unit is built on: the current <see cref="state"/> names one resumable routine,
/// and a loop started at each enable runs the routine of the state current at that moment, waits for it to end and
/// goes on with the next. A routine that lasts checks the state at each resume and ends when it is no longer its own,
/// so a change is seen at the running routine's next check, never in the middle of one of its waits.
/// </summary>
public abstract class FSM_Base : Behaviour
{
    public const string MoveBool = "Move";
    public const string FireTrigger = "Fire";
    public const string DeadTrigger = "Dead";
    public const string KnockBackTrigger = "KnockBack";

    public Collider2D? myBodyCol;
    public Animator? myAnimator;
    public Rigidbody2D? myRb;
    public CharacterState state = CharacterState.Idle;
    public CharacterType type;

    /// <summary>The object was created: the body collider passes through, and a unit without a body gets one that
    /// floats, slows quickly and never turns.</summary>
    protected virtual void OnCreate()
    {
        if (!myBodyCol)
        {
            myBodyCol = GetComponent<Collider2D>();
        }

        if (myBodyCol)
        {
            myBodyCol!.isTrigger = true;
        }

        if (!myAnimator)
        {
            // While a new object wakes, its children are not yet counted as active, so they are searched as well.
            myAnimator = GetComponentInChildren<Animator>(includeInactive: true);
        }

        if (!myRb)
        {
            myRb = GetComponent<Rigidbody2D>();
            if (!myRb)
            {
                myRb = gameObject.AddComponent<Rigidbody2D>();
                myRb.gravityScale = 0f;
                myRb.drag = 15f;
                myRb.constraints = RigidbodyConstraints2D.FreezeRotation;
            }
        }
    }

    /// <summary>The unit was switched on: the state loop starts again from the current state.</summary>
    protected virtual void OnSwitchedOn() => StartCoroutine(StateLoop());

    protected sealed override void Awake() => OnCreate();

    protected sealed override void OnEnable() => OnSwitchedOn();

    /// <summary>Switching off stops every routine of the unit; its fields keep their values.</summary>
    protected override void OnDisable() => StopAllCoroutines();

    /// <summary>Stores the state and sets the animation parameters that go with it.</summary>
    public void SetState(CharacterState newState)
    {
        state = newState;
        Animate(newState, knockBack: false);
    }

    /// <summary>Sets the animation parameters of a state; with <paramref name="knockBack"/> a hit or knock-back also
    /// plays the knock-back (the units' own state animations do, the base's state change does not).</summary>
    protected void Animate(CharacterState s, bool knockBack)
    {
        if (!myAnimator)
        {
            return;
        }

        switch (s)
        {
            case CharacterState.Idle:
                myAnimator!.SetBool(MoveBool, false);
                break;
            case CharacterState.Move:
                myAnimator!.SetBool(MoveBool, true);
                break;
            case CharacterState.Attack:
                myAnimator!.SetTrigger(FireTrigger);
                break;
            case CharacterState.Hit or CharacterState.KnockBack when knockBack:
                myAnimator!.SetTrigger(KnockBackTrigger);
                break;
            case CharacterState.Dead:
                myAnimator!.SetTrigger(DeadTrigger);
                break;
        }
    }

    /// <summary>The routine of a state, or null for a state without one (the loop then waits a frame).</summary>
    protected virtual IEnumerator? RoutineOf(CharacterState current) => null;

    // The state routine is driven from inside the loop instead of being started as a routine of its own: it runs
    // exactly as a nested routine would, the loop going on in the same frame the state routine ends, and a fight
    // that changes state every second makes no new routine each time.
    protected virtual IEnumerator StateLoop()
    {
        while (true)
        {
            var routine = RoutineOf(state);
            var waited = false;
            while (routine is not null && routine.MoveNext())
            {
                waited = true;
                yield return routine.Current;
            }

            if (!waited)
            {
                // A state without a routine, or one that ends without waiting, must not spin within one frame.
                yield return null;
            }
        }
    }

    /// <summary>The body's velocity, when the unit has a body.</summary>
    protected void SetVelocity(Vector2 velocity)
    {
        if (myRb)
        {
            myRb!.velocity = velocity;
        }
    }
}
