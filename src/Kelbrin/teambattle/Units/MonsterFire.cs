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

    // The life is counted here rather than in a routine, so that a shot costs nothing but its pooled object.
    private double _flown;

    protected override void OnEnable() => _flown = 0;

    protected override void Update()
    {
        _flown += Time.deltaTime;
        if (_flown >= LifeSeconds - 1e-9)
        {
            gameObject.SetActive(false);
        }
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
