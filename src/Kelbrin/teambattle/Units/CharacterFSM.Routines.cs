/*
 * Gives the loop in FSM_Base one routine for each state the card unit handles. Idle looks for a
 * target with FindDino, Move closes in with MoveToEnemy, and Attack repeats until the gap changes,
 * then returns to Idle for a new search. They hand over through the shared state field, which a
 * looping routine checks at each resume.
 */
using System.Collections;

namespace Kelbrin.TeamBattle;

public sealed partial class CharacterFSM
{
    protected override IEnumerator? RoutineOf(CharacterState current) => current switch
    {
        CharacterState.Stop => Stop(),
        CharacterState.Idle => Idle(),
        CharacterState.Move => Move(),
        CharacterState.Attack => Attack(),
        CharacterState.Hit => Hit(),
        CharacterState.KnockBack => KnockBack(),
        CharacterState.Dead => Dead(),
        _ => null,
    };

    private IEnumerator Idle()
    {
        while (state == CharacterState.Idle)
        {
            SetState(CharacterState.Idle);
            FindDino();
            yield return null;
        }
    }

    private IEnumerator Move()
    {
        while (state == CharacterState.Move)
        {
            SetState(CharacterState.Move);
            MoveToEnemy();
            changeScaleDirection();
            yield return null;
        }
    }

    private IEnumerator Attack()
    {
        var wait = _coolWait ??= new WaitForSeconds(attackCoolTime);
        while (state == CharacterState.Attack)
        {
            SetStateAni(CharacterState.Attack);
            SetVelocity(Vector2.zero);
            yield return wait;
            // MoveToEnemy left distance at the gap where the attack began. The match is exact, so
            // 4 becoming 4.01 during the wait ends the attack.
            if (!targetTF || !CheckDistanceSame_b(transform.position, targetTF!.position, distance))
            {
                SetState(CharacterState.Idle);
            }
        }
    }

    /// <summary>
    /// The state stays Hit, so the loop starts this again each frame until other code changes it.
    /// </summary>
    private IEnumerator Hit()
    {
        SetVelocity(Vector2.zero);
        SetState(CharacterState.Hit);
        Debug.Log("Hit");
        yield return null;
    }

    private IEnumerator KnockBack()
    {
        SetState(CharacterState.KnockBack);
        yield return _knockWait;
        SetState(CharacterState.Idle);
    }

    private static IEnumerator Dead()
    {
        yield return null;
    }

    private IEnumerator Stop()
    {
        if (myAnimator)
        {
            myAnimator!.speed = 0f;
        }

        while (state == CharacterState.Stop)
        {
            yield return null;
        }

        // Reached once another state is set, so the picture moves again.
        if (myAnimator)
        {
            myAnimator!.speed = 1f;
        }
    }
}
