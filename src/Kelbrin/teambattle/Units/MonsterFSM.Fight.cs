using System.Collections;
using Kelbrin.Shell;

namespace Kelbrin.TeamBattle;

public sealed partial class MonsterFSM
{
    /// <summary>The nearest living unit of the other team in the stage manager's snapshot (the first of equally near
    /// ones) becomes the target, with state Move; without one the state and the old target stay.</summary>
    public void FindTarget()
    {
        var stage = N_StageManager.instance;
        colliders = stage ? stage!.colliders : null;
        var units = stage ? stage!.SnapshotUnits : null;
        if (colliders is null || colliders.Length == 0 || units is null)
        {
            TargetObj = null;
            return;
        }

        tmpDistance = 1000f;
        var here = (Vector2)transform.position;
        for (var i = 0; i < units.Length; i++)
        {
            var u = units[i];
            if (state == CharacterState.Dead || u is null || !u || u.state == CharacterState.Dead || u.teamNumber == teamNumber)
            {
                continue;
            }

            var d = Vector2.Distance(here, u.transform.position);
            if (d < tmpDistance)
            {
                tmpDistance = d;
                tmpTarget = u.gameObject;
                distance = d;
            }

            TargetObj = tmpTarget;
            targetTF = TargetObj!.transform;
            SetState(CharacterState.Move);
        }
    }

    /// <summary>One frame of the approach: stand and search again while the target is out of sight, else walk
    /// straight at it and start attacking once within <see cref="stoppingDistance"/>.</summary>
    public void MoveToEnemy()
    {
        if (distance > lookRadius || !targetTF)
        {
            SetState(CharacterState.Idle);
            FindTarget();
            SetVelocity(walkSpeed * (Vector2)velocity_normalized_init.normalized);
            return;
        }

        SetStateAni(CharacterState.Move);
        Rb2DConstraintsFreeze(false);
        var target = targetTF!.position;
        SetVelocity(walkSpeed * (Vector2)SetDestinationVector(transform.position, target));
        distance = Vector2.Distance(transform.position, target);
        if (distance <= stoppingDistance)
        {
            SetVelocity(Vector2.zero);
            SetStateAni(CharacterState.Idle);
            SetState(CharacterState.Attack);
        }
    }

    /// <summary>Turns the picture towards the target (a target straight above or below counts as to the right).</summary>
    public void changeScaleDirection()
    {
        if (transform.childCount == 0 || !targetTF)
        {
            return;
        }

        var look = transform.GetChild(0);
        var g = look.localScale.y;
        scaleGain = Mathf.Sign(SetDestinationVector(transform.position, targetTF!.position).x);
        look.localScale = new Vector3(scaleGain * g, g, g);
    }

    public void SetStateAni(CharacterState _state)
    {
        Animate(_state, knockBack: true);
        if (_state == CharacterState.Attack && myMonsterAnimator)
        {
            myMonsterAnimator!.TargetTf = targetTF;
        }

        UsefulManager.ZposByYpos(gameObject);
    }

    /// <summary>The planar unit vector from <paramref name="current"/> to <paramref name="target"/>; zero when the
    /// two points meet.</summary>
    public static Vector3 SetDestinationVector(Vector2 current, Vector2 target)
    {
        var d = (target - current).normalized;
        return new Vector3(d.x, d.y, 0f);
    }

    /// <summary>Whether the planar distance is exactly <paramref name="_distance"/>: any movement at all counts.</summary>
    public static bool CheckDistanceSame_b(Vector2 _this, Vector2 _target, float _distance) =>
        Vector2.Distance(_this, _target) == _distance;

    /// <summary>One attack on the current target: a short-range unit hits; every unit then holds its ground.</summary>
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

        if (targetFSM!.state == CharacterState.Dead)
        {
            SetState(CharacterState.Idle);
            return;
        }

        if (monsterType == MonsterType.shortRange)
        {
            targetFSM.Fight_Hit(attackPower);
        }

        Rb2DConstraintsFreeze(true);
        if (targetFSM.currentHP <= 0)
        {
            SetState(CharacterState.Idle);
        }
    }

    /// <summary>Takes damage; at 0 or less the unit is dead and says so to the stage manager (again on every later
    /// hit: the manager's lists take a repeated report in their stride).</summary>
    public void Fight_Hit(double _damage)
    {
        if (HP_Bar_script)
        {
            HP_Bar_script!.gameObject.SetActive(true);
        }

        currentHP -= _damage;
        if (HP_Bar_script)
        {
            HP_Bar_script!.Value = currentHP;
        }

        if (currentHP > 0)
        {
            return;
        }

        currentHP = 0;
        if (HP_Bar_script)
        {
            HP_Bar_script!.gameObject.SetActive(false);
        }

        SetState(CharacterState.Dead);
        if (N_StageManager.instance is { } stage && stage)
        {
            stage.Discard_Dead(this, teamNumber);
        }
    }

    /// <summary>
    /// The state loop with each state's routine written out in it, so that the many state changes of a fight make
    /// no new routine objects. Each section is the routine of its state and runs as the base loop would run it: it
    /// checks the state at each resume and the next section starts in the frame its own ends.
    /// </summary>
    protected override IEnumerator StateLoop()
    {
        while (true)
        {
            switch (state)
            {
                case CharacterState.Idle:
                    while (state == CharacterState.Idle)
                    {
                        SetState(CharacterState.Idle);
                        SetVelocity(Vector2.zero);
                        FindTarget();
                        yield return null;
                    }

                    break;
                case CharacterState.Move:
                    while (state == CharacterState.Move)
                    {
                        SetState(CharacterState.Move);
                        MoveToEnemy();
                        changeScaleDirection();
                        yield return null;
                    }

                    break;
                case CharacterState.Attack:
                    var wait = _coolWait ??= new WaitForSeconds(attackCoolTime);
                    while (state == CharacterState.Attack)
                    {
                        SetStateAni(CharacterState.Attack);
                        SetVelocity(Vector2.zero);
                        Fight_Attack();
                        yield return wait;
                        if (state != CharacterState.Dead && targetTF &&
                            !CheckDistanceSame_b(transform.position, targetTF!.position, distance))
                        {
                            SetState(CharacterState.Idle);
                        }
                    }

                    break;
                case CharacterState.Hit:
                    SetVelocity(Vector2.zero);
                    SetState(CharacterState.Hit);
                    Debug.Log("Hit");
                    yield return null;
                    break;
                case CharacterState.KnockBack:
                    SetState(CharacterState.KnockBack);
                    yield return _knockWait;
                    SetState(CharacterState.Idle);
                    break;
                case CharacterState.Dead:
                    while (state == CharacterState.Dead)
                    {
                        SetStateAni(CharacterState.Dead);
                        SetVelocity(Vector2.zero);
                        if (myBodyCol)
                        {
                            myBodyCol!.isTrigger = true;
                        }

                        yield return null;
                    }

                    break;
                case CharacterState.Stop:
                    if (myAnimator)
                    {
                        myAnimator!.speed = 0f;
                    }

                    while (state == CharacterState.Stop)
                    {
                        yield return null;
                    }

                    if (myAnimator)
                    {
                        myAnimator!.speed = 1f;
                    }

                    break;
                default:
                    // A state without a routine waits a frame, so the loop never spins within one.
                    yield return null;
                    break;
            }
        }
    }
}
