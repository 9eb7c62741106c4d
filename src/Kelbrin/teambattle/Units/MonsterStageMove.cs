using System.Collections;

namespace Kelbrin.TeamBattle;

/// <summary>Walks a unit to a stage marker while the team walks in or out, by moving its position; in any other
/// phase, or within 0.1 of the marker, the unit is put on the marker at once and goes idle.</summary>
public sealed class MonsterStageMove : Behaviour
{
    public const float WalkSpeed = 7f;
    public const float Arrived = 0.1f;

    public MonsterFSM? myFSM;
    public bool moving;

    protected override void Start() => myFSM = GetComponent<MonsterFSM>();

    public IEnumerator MoveTo(Transform _targetTf)
    {
        myFSM ??= GetComponent<MonsterFSM>();
        if (myFSM)
        {
            myFSM!.SetState(CharacterState.Move);
        }

        while (_targetTf && Walking(_targetTf))
        {
            var here = transform.position;
            var to = (_targetTf.position - here).normalized;
            transform.position = here + (to * (Time.deltaTime * WalkSpeed));
            yield return null;
        }

        if (_targetTf)
        {
            transform.position = _targetTf.position;
        }

        if (myFSM)
        {
            myFSM!.SetState(CharacterState.Idle);
        }
    }

    public void MoveToX(Transform _targetTf) => StartCoroutine(MoveTo(_targetTf));

    public void Stop()
    {
        if (myFSM ??= GetComponent<MonsterFSM>())
        {
            if (myFSM!.myRb)
            {
                myFSM.myRb!.velocity = Vector2.zero;
            }
        }
    }

    private bool Walking(Transform target)
    {
        var stage = N_StageManager.instance;
        var phase = stage ? stage!.stageState : StageStae.Battle;
        return (phase == StageStae.Enterance || phase == StageStae.Victory) &&
            Vector3.Distance(transform.position, target.position) > Arrived;
    }
}
