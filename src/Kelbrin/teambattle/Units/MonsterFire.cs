using System.Collections;
using Kelbrin.Platform.Physics;

namespace Kelbrin.TeamBattle;

/// <summary>The projectile of ranged attacks: it lives one second and hurts the first unit of another team it
/// touches; units of its own team and anything that is not a unit it flies through.</summary>
public sealed class MonsterFire : Behaviour
{
    public const float LifeSeconds = 1f;

    public double Dmg;
    public int teamNumber;
    public int type;
    public float velocity;
    public Transform? target;

    private readonly WaitForSeconds _life = new(LifeSeconds);

    protected override void OnEnable() => StartCoroutine(Life());

    private IEnumerator Life()
    {
        yield return _life;
        gameObject.SetActive(false);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other || !gameObject.activeSelf)
        {
            return;
        }

        var unit = other.GetComponent<MonsterFSM>();
        if (!unit || unit!.teamNumber == teamNumber)
        {
            return;
        }

        unit.Fight_Hit(Dmg);
        gameObject.SetActive(false);
    }
}
