using System.Collections;
using Kelbrin.Effects;
using Kelbrin.Platform.Animation;
using Kelbrin.Platform.Physics;
using Kelbrin.State;

namespace Kelbrin.Play;

/// <summary>
/// A helper dinosaur a helper box calls down: it falls onto the field, settles where it lands and fires at the target
/// on its own every <see cref="fireTerm"/> seconds from a pool of its own shots. The aim and the power are taken once,
/// when it starts firing. Its template gives it a limited life.
/// </summary>
public sealed class HelperScript : Behaviour
{
    public const int ShotPoolSize = 15;
    public const string MouthChild = "Mouth";

    /// <summary>Where the helper aims when no target is on the field.</summary>
    public static readonly Vector2 DefaultAim = new(5.08f, -2.06f);

    /// <summary>A helper touching down above this height keeps falling; below it it settles.</summary>
    private const float SettleBelowY = 0f;

    /// <summary>Below this height a helper that has touched something settles at the next landing check.</summary>
    private const float FloorCheckY = -4f;

    private static readonly WaitForSeconds s_landingCheck = new(0.3f);

    /// <summary>The shot template.</summary>
    public GameObject? Fire;

    /// <summary>The landing effect.</summary>
    public GameObject? StartPang;

    public float totalPower;
    public float fireMaxSpeed = 2.5f;
    public float fireTerm = 1f;
    public Animator? thisAnimator;
    public Rigidbody2D? thisBody;
    public Collider2D? col2D;
    public PooledObject? pooling_class;

    /// <summary>The helper has touched something.</summary>
    public bool colTag;

    /// <summary>The point the helper aims at, fixed for its life.</summary>
    public Vector2 AimPoint { get; private set; }

    /// <summary>The power of every shot before the shot's own bonus, fixed for its life.</summary>
    public float PowerBase { get; private set; }

    protected override void Start()
    {
        if (Fire)
        {
            pooling_class = new PooledObject { itemTemplate = Fire, poolCount = ShotPoolSize };
            pooling_class.Initialize(transform);
        }

        thisBody = GetComponent<Rigidbody2D>();
        col2D = GetComponent<Collider2D>();
        thisAnimator = GetComponent<Animator>();
        StartCoroutine(LandingCheck());
        StartCoroutine(FireRoutine());
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        colTag = true;
        if (StartPang)
        {
            Instantiate(StartPang!, transform.position, Quaternion.identity);
        }

        if (transform.position.y < SettleBelowY)
        {
            Settle();
        }
    }

    private IEnumerator LandingCheck()
    {
        while (true)
        {
            yield return s_landingCheck;
            if (colTag && transform.position.y < FloorCheckY)
            {
                Settle();
            }
        }
    }

    private void Settle()
    {
        if (col2D)
        {
            col2D!.isTrigger = true;
        }

        if (thisBody)
        {
            thisBody!.bodyType = RigidbodyType2D.Static;
        }
    }

    private IEnumerator FireRoutine()
    {
        if (thisAnimator)
        {
            thisAnimator!.SetTrigger("Fire");
        }

        var ct = ControlTowerScript.instance;
        PowerBase = ct ? ct!.sumOfPowers * 0.1f : 0f;
        var target = GameObject.FindWithTag("Target");
        AimPoint = target ? (Vector2)target!.transform.position : DefaultAim;
        var mouth = transform.Find(MouthChild) ?? transform;
        var wait = new WaitForSeconds(fireTerm);
        while (pooling_class is not null)
        {
            Shoot(pooling_class, mouth);
            yield return wait;
        }
    }

    private void Shoot(PooledObject pool, Transform mouth)
    {
        var shot = pool.PopFromPool();
        totalPower = MathF.Round(PowerBase);
        shot.transform.position = mouth.position;
        if (shot.GetComponent<BulletScript>() is { } bullet)
        {
            bullet.totPower = totalPower;
        }

        shot.SetActive(true);

        // The helper's shots fly bare and straight.
        var t = shot.transform;
        for (var i = t.childCount - 1; i >= 0; i--)
        {
            Destroy(t.GetChild(i).gameObject);
        }

        if (shot.GetComponent<Rigidbody2D>() is { } body)
        {
            body.gravityScale = 0f;
            var d = AimPoint - (Vector2)mouth.position;
            body.AddForce(new Vector2(MathF.Abs(d.x), d.y) * fireMaxSpeed * 1.5f);
        }
    }
}
