namespace Kelbrin.TeamBattle;

/// <summary>Receives the animation events of an ally card unit's picture and passes an attack on to the monster
/// unit of its parent, when there is one; on an ally card unit the events change nothing.</summary>
public sealed class BattleAnimionFunction : Behaviour
{
    public Transform? MouthTransform;
    public MonsterFSM? Character;

    public void initialize()
    {
        MouthTransform = transform.childCount > 0 ? transform.GetChild(0) : null;
        Character = transform.parent ? transform.parent!.GetComponent<MonsterFSM>() : null;
    }

    public void dinosAttack()
    {
        if (Character)
        {
            Character!.Fight_Attack();
        }
    }

    public void dinosAttack_Ready()
    {
    }

    public void dinosHit_Ready()
    {
    }

    public void dinosHit_End()
    {
    }
}
