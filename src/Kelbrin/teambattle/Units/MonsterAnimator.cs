using Kelbrin.Effects;
using Kelbrin.Platform.Animation;

namespace Kelbrin.TeamBattle;

/// <summary>Receives the animation events of a monster unit's picture (the unit's first child): the shot of the
/// attack, the start of the death blink, and switching the unit off.</summary>
public sealed class MonsterAnimator : Behaviour
{
    public const string ShotName = "N_AllyFire";
    public const float ShotSpeed = 20f;

    public MonsterFSM? myMonsterFSM;
    public ObjectPooler_Effect? EffectPooler;
    public Animator? myAni;
    public float AtkSpd = 1f;
    public Transform? TargetTf;
    public Transform? MouthTf;

    protected override void Awake()
    {
        myMonsterFSM = transform.parent ? transform.parent!.GetComponent<MonsterFSM>() : null;
        myAni = GetComponent<Animator>();
        MouthTf = transform.childCount > 0 ? transform.GetChild(0) : null;
    }

    /// <summary>The attack's shot: a pooled projectile of the unit's team and power, flying at the target.</summary>
    public void dinosAttack()
    {
        // Before the unit's first attack cycle there is no target to aim at, and a unit without a muzzle has no
        // place to shoot from.
        if (!myMonsterFSM || !TargetTf || !MouthTf)
        {
            return;
        }

        EffectPooler = ObjectPooler_Effect.instance;
        var shot = EffectPooler ? EffectPooler!.GetPooledObject(ShotName) : null;
        if (!shot)
        {
            return;
        }

        var fire = shot!.GetComponent<MonsterFire>();
        if (fire)
        {
            fire!.teamNumber = myMonsterFSM!.teamNumber;
        }

        shot.SetActive(true);
        shot.transform.position = MouthTf!.position;
        if (fire)
        {
            fire!.Dmg = myMonsterFSM!.attackPower;
        }

        var velocity = ShotSpeed * targetVnormalized();
        if (shot.GetComponent<Kelbrin.Platform.Physics.Rigidbody2D>() is { } body && body)
        {
            body.velocity = velocity;
        }

        // The picture points the way the shot flies.
        var scale = shot.transform.localScale;
        shot.transform.localScale = new Vector3(Mathf.Sign(velocity.x) * MathF.Abs(scale.x), scale.y, scale.z);
    }

    /// <summary>The direction from the muzzle to the target in the plane, so every shot flies at the same speed
    /// whatever the two points' drawing depths.</summary>
    public Vector2 targetVnormalized() =>
        TargetTf && MouthTf ? ((Vector2)TargetTf!.position - (Vector2)MouthTf!.position).normalized : Vector2.zero;

    public void ActiveFalse()
    {
        if (myMonsterFSM)
        {
            myMonsterFSM!.gameObject.SetActive(false);
        }
    }

    public void DeadAni()
    {
        if (myMonsterFSM)
        {
            myMonsterFSM!.DeadEffect();
        }
    }

    public void dinosAttack_Ready()
    {
    }
}
