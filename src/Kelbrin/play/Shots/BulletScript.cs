using Kelbrin.Effects;
using Kelbrin.Platform.Physics;
using Kelbrin.State;

namespace Kelbrin.Play;

/// <summary>
/// The shot of the dinosaurs and the helper dinosaurs: a pooled trigger tagged "Bullet". The shooter writes
/// <see cref="crit"/> and <see cref="totPower"/> and then activates it; on activation it adds the jewel bonuses, on the
/// main screen it keeps its height, and shortly after touching anything it goes back to its pool.
/// </summary>
/// <remarks>Its waits are kept as times checked every frame rather than routines, so a busy screen firing many shots
/// allocates nothing for them.</remarks>
public sealed class BulletScript : Behaviour, IPoolingClass
{
    public const float CritScale = 2.5f;
    public const float HoldHeightAfter = 0.15f;
    public const float HoldHeightEvery = 0.025f;

    /// <summary>Objects with these tags, and the trigger named "Left", do not take the shot back.</summary>
    private static readonly string[] s_passThrough = ["Item", "Egg", "Dino", "Bullet"];

    /// <summary>The shot's damage, jewel bonuses included once it is active.</summary>
    public float totPower;

    /// <summary>A critical hit (drawn bigger).</summary>
    public bool crit;

    /// <summary>The vertical push that brings the shot back to the height it started at.</summary>
    public float gain = 200f;

    [NonSerialized]
    private PooledObject? _pool;

    private Vector3 _createdScale = Vector3.one;
    private Vector3 startPos;
    private int sceneNumber;
    private Rigidbody2D? _body;
    private double _nextPush;
    private bool _returning;
    private double _returnAt;
    private int _contactFrame;

    public PooledObject? pooling_class
    {
        get => _pool;
        set => _pool = value;
    }

    protected override void Awake()
    {
        _createdScale = transform.localScale;
        _body = GetComponent<Rigidbody2D>();
    }

    protected override void OnEnable()
    {
        transform.localScale = crit ? _createdScale * CritScale : _createdScale;
        sceneNumber = ControlTowerScript.instance ? ControlTowerScript.instance!.SceneNumber : 0;
        startPos = transform.position;
        var extra = ExtraSaveFileManager.instance;
        var stone = extra ? extra!.stoneLv : 0;
        var aquamarine = extra ? extra!.aquamarineLv : 0;
        totPower = MathF.Truncate((1f + (0.0003f * aquamarine)) * (totPower + stone));
        _nextPush = Time.timeAsDouble + HoldHeightAfter;
        _returning = false;
    }

    protected override void Update()
    {
        var now = Time.timeAsDouble;
        if (_returning)
        {
            if (now >= _returnAt - 1e-9 && Time.frameCount > _contactFrame)
            {
                ReturnToPool();
            }

            return;
        }

        if (sceneNumber == Dino_Individual.MainScene && now >= _nextPush - 1e-9)
        {
            _nextPush = now + HoldHeightEvery;
            KeepHeight();
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (_returning || !other || Array.IndexOf(s_passThrough, other.gameObject.tag) >= 0 || other.gameObject.name == "Left")
        {
            return;
        }

        _returning = true;
        _contactFrame = Time.frameCount;
        _returnAt = Time.timeAsDouble + (0.01 * Random.Range(0, 5));
    }

    private void KeepHeight()
    {
        if (!_body)
        {
            return;
        }

        var y = transform.position.y;
        if (y < startPos.y)
        {
            _body!.AddForce(new Vector2(0f, gain));
        }
        else if (y > startPos.y)
        {
            _body!.AddForce(new Vector2(0f, -gain));
        }
    }

    private void ReturnToPool()
    {
        _returning = false;
        if (!gameObject.activeSelf && !GetComponent<MoveToAnywhere>())
        {
            return;
        }

        // A shot still flying when its shooter evolved or left has no pool to go back to, and a shot made straight
        // from its template (the tower's) never had one: both are removed.
        if (_pool is not null && (_pool.parant_transform is null || _pool.parant_transform))
        {
            _pool.PushToPool(gameObject);
        }
        else
        {
            Destroy(gameObject);
        }
    }
}
