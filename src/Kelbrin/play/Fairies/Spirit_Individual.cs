using Kelbrin.Effects;
using Kelbrin.Platform.Animation;
using Kelbrin.Platform.Physics;
using Kelbrin.State;

namespace Kelbrin.Play;

/// <summary>
/// One fairy of the main screen. While enabled with a level above 0 it lobs a shot at the target every
/// <see cref="Attackspeed"/> seconds; a fairy enabled without a level switches itself off.
/// </summary>
public sealed class Spirit_Individual : Behaviour
{
    /// <summary>Where every fairy aims: the live target's spot on the ground.</summary>
    public static readonly Vector3 AimPoint = new(4f, -1f, 0f);

    /// <summary>The shortest time between two shots, seconds.</summary>
    public const float MinAttackSpeed = 0.4f;

    /// <summary>Seconds taken off the interval per level.</summary>
    public const float SpeedPerLevel = 0.03f;

    /// <summary>Power gained per ruby level, as a fraction.</summary>
    public const float RubyPowerStep = 0.04f;

    /// <summary>Half the world's gravity: the extra upward speed that makes a lob land on its aim after one second.</summary>
    public const float LobLift = 4.9f;

    public const string FireTrigger = "Fire";

    /// <summary>The child the shots leave from.</summary>
    public const string MouthName = "Mouse";

    /// <summary>The shot template (a body, a trigger, <see cref="Fairy_bullet"/>, tagged "Bullet").</summary>
    public GameObject? Fire;

    /// <summary>The fairy's level; 0 means not owned.</summary>
    public int level;

    /// <summary>Seconds between shots at level 0.</summary>
    public float initial_Attack_speed;

    /// <summary>Seconds between shots at the current level.</summary>
    public float Attackspeed;

    /// <summary>The damage of the next shot.</summary>
    public int Power;

    /// <summary>The constant part of the power.</summary>
    public int Power_Per_Level;

    /// <summary>The power gained per level.</summary>
    public float Power_gain;

    private Transform? _mouth;
    private Animator? _animator;

    // Shots come back here when they land instead of being destroyed: nine fairies would otherwise allocate a new
    // object every few frames. The queue grows to the most shots of this fairy in the air at once.
    private PooledObject? _shots;

    protected override void Awake()
    {
        _mouth = FindMouth(transform);
        _animator = GetComponent<Animator>();
    }

    protected override void OnEnable()
    {
        PowerCalculate();
        if (Attackspeed < MinAttackSpeed)
        {
            Attackspeed = MinAttackSpeed;
        }

        if (level <= 0)
        {
            gameObject.SetActive(false);
            return;
        }

        StartCoroutine(FireRoutine(Attackspeed));
    }

    protected override void OnDisable() => StopAllCoroutines();

    /// <summary>Power and interval of the current level (the ruby raises the power by 4 % per level).</summary>
    public void PowerCalculate()
    {
        var ruby = ExtraSaveFileManager.instance is var save && save ? save!.rubyLv : 0;
        Power = (int)((1f + (RubyPowerStep * ruby)) * ((Power_gain * level) + Power_Per_Level));
        Attackspeed = initial_Attack_speed - (SpeedPerLevel * level);
    }

    /// <summary>Lobs one shot from the mouth so that it falls on <paramref name="target"/> about a second later.</summary>
    public bool ShootingFire(Vector3 target)
    {
        var start = _mouth ? _mouth!.position : transform.position;
        if (_animator)
        {
            _animator!.SetTrigger(FireTrigger);
        }

        if (!Fire)
        {
            return true;
        }

        if (_shots is null || _shots.itemTemplate != Fire)
        {
            _shots = new PooledObject { itemTemplate = Fire, poolItemName = Fire!.name };
        }

        var shot = _shots.PopFromPool();
        shot.transform.position = start;
        if (shot.GetComponent<Fairy_bullet>() is { } bullet)
        {
            bullet.totPower = Power;
        }

        shot.SetActive(true);
        if (shot.GetComponent<Rigidbody2D>() is { } body)
        {
            body.gravityScale = 1f;
            body.velocity = LobVelocity(start, target);
        }

        return true;
    }

    /// <summary>The launch velocity of a one-second lob: the angle atan((dy + 4.9) / dx) with the speed
    /// dx / cos(angle) comes to (dx, dy + 4.9), which is also defined straight above the aim.</summary>
    public static Vector2 LobVelocity(Vector3 start, Vector3 target) =>
        new(target.x - start.x, target.y - start.y + LobLift);

    private System.Collections.IEnumerator FireRoutine(float interval)
    {
        var wait = new WaitForSeconds(interval);
        while (true)
        {
            PowerCalculate();
            ShootingFire(AimPoint);
            yield return wait;
        }
    }

    private static Transform? FindMouth(Transform root)
    {
        var direct = root.Find(MouthName);
        if (direct)
        {
            return direct;
        }

        for (var i = 0; i < root.childCount; i++)
        {
            if (FindMouth(root.GetChild(i)) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
