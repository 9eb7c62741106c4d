using Kelbrin.Effects;
using Kelbrin.Platform.Animation;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;
using Kelbrin.Play;
using Kelbrin.State;

namespace Kelbrin.Battle;

/// <summary>
/// An archer of the defence battle, tagged "Target": it walks in toward −x, looks for the nearest dinosaur or the
/// tower every 0.1 s, and inside its range stands and shoots (or, with no shot template, charges and dies on contact).
/// Its health and damage grow with the stage and the map; player shots push it, hurt it and, at the kill, pay coins and
/// experience into the battle's pending rewards. The one named "boss" wins the battle when it falls.
/// </summary>
/// <remarks>The search and the attacks are kept as times checked every frame rather than delayed calls, so a full
/// wave allocates nothing while it fights.</remarks>
public class Enemy_Archer : Behaviour
{
    public const string BossName = "boss";
    public const float SearchEvery = 0.1f;
    public const float SearchRadius = 30f;
    public const float FirstShotAfter = 0.2f;
    public const float FirstChargeAfter = 0.01f;

    /// <summary>The enemy shot leaves this far above the mouth.</summary>
    public static readonly Vector3 ShotRise = new(0f, 0.5f, 0f);

    /// <summary>The look per map.</summary>
    public Sprite?[] enemyImg = [];

    public string thisName = string.Empty;
    public EnemyStat Hp_Bar = new();
    public int thisCoin;
    public int thisCrst;
    public int thisExp;

    /// <summary>The walking velocity; its x is also the chase speed (negative: toward −x).</summary>
    public Vector2 forwardSpeed = new(-0.01f, 0f);

    /// <summary>How far along −x a hit moves the enemy.</summary>
    public float backWardX = 0.1f;

    public int damageOfThis = 10;

    /// <summary>The kill latch: the kill pays once even when several shots land in one step.</summary>
    public int oneTime;

    /// <summary>Engagement range.</summary>
    public float distanceFromDino;

    /// <summary>Distance to the current target, or the search radius when there is none.</summary>
    public float distance = 100f;

    /// <summary>1 while an attack is scheduled.</summary>
    public int bulletIf;

    /// <summary>The enemy shot; none makes the enemy a charger.</summary>
    public GameObject? bullet;

    public float shootingTerm;
    public float bulletPower;
    public Vector3 bulletDir;
    public float bulletSpeed = 10f;
    public GameObject? dyingParticle;
    public Vector2 targetPos;
    public GameObject? targetObj;

    /// <summary>Where the enemy's shots come from and go back to; without one each shot is made and removed.</summary>
    [NonSerialized]
    public PooledObject? shotPool;

    private readonly List<GameObject> _dinos = new();
    private Rigidbody2D? _body;
    private Transform? _mouth;
    private Animator? _animator;
    private bool _searching;
    private double _nextSearch;
    private double _attackAt;

    /// <summary>The own body, fetched at the first update; gone once the "boss" has fallen.</summary>
    public Rigidbody2D? thisBody => _body;

    /// <summary>The objects tagged "Dino" found by the last search.</summary>
    public IReadOnlyList<GameObject> dinos => _dinos;

    /// <summary>The standard archer counts its damage on the battle's damage counter; the egg archer does not.</summary>
    protected virtual bool CountsDamage => true;

    protected override void Awake()
    {
        var look = transform.Find("Look")?.GetComponent<SpriteRenderer>() ?? GetComponent<SpriteRenderer>();
        var state = ControlTowerScript.instance;
        var map = state ? state!.mapImg : 0;
        if (look is not null && map >= 0 && map < enemyImg.Length && enemyImg[map] is { } sprite)
        {
            look.sprite = sprite;
        }
        else if (look is not null && enemyImg.Length > 0)
        {
            Debug.Log($"{name}: no look for map {map}; the template's look stays.");
        }

        Hp_Bar.Initialize();
    }

    protected override void Start()
    {
        _body = GetComponent<Rigidbody2D>();
        _mouth = transform.Find("Mouth");
        _animator = GetComponent<Animator>();
        var state = ControlTowerScript.instance;
        var m = state ? state!.mapImg : 0;
        var s = state ? state!.battleStageLevel : 0;

        if (_animator is not null && _animator.gameObject.activeInHierarchy)
        {
            // The first search still sees the template's radius and values.
            _searching = true;
            Search();
            _nextSearch = Time.timeAsDouble + SearchEvery;
        }

        if (GetComponent<MoveUpDown>() is { } bob)
        {
            bob.enabled = true;
        }

        var scaling = ArcherScaling.For(m, s, this is EGG_Archer);
        damageOfThis = ArcherScaling.Times(damageOfThis, scaling.Damage);
        Hp_Bar.MaxHp = Hp_Bar.maxHp * scaling.Health;
        Hp_Bar.CurrentHp = Hp_Bar.currentHp * scaling.Health;
        Hp_Bar.Initialize();
        bulletPower *= scaling.Shot;
        distance = SearchRadius;
        if (_body)
        {
            _body!.velocity = new Vector2(forwardSpeed.x, 0f);
        }

        Started();
    }

    /// <summary>The variant's own last step of the first update.</summary>
    protected virtual void Started()
    {
        if (transform.Find("StatCanvas")?.GetComponent<Canvas>() is { } canvas)
        {
            canvas.overrideSorting = true;
        }
    }

    protected override void Update()
    {
        var now = Time.timeAsDouble;
        if (_searching && now >= _nextSearch - 1e-9)
        {
            if (!_body)
            {
                _searching = false;
            }
            else
            {
                _nextSearch = now + SearchEvery;
                Search();
            }
        }

        if (bulletIf == 1 && now >= _attackAt - 1e-9)
        {
            Attack();
        }
    }

    /// <summary>Finds the nearest dinosaur within the radius and walks, chases, stands or schedules an attack.</summary>
    public void Search()
    {
        GameObject.FindGameObjectsWithTag("Dino", _dinos);
        SetVelocity(forwardSpeed);
        var here = (Vector2)transform.position;
        foreach (var dino in _dinos)
        {
            var at = (Vector2)dino.transform.position;
            var d = Vector2.Distance(here, at);
            if (distance < d)
            {
                continue;
            }

            targetPos = at;
            targetObj = dino;
            distance = d;
            if (distance <= distanceFromDino)
            {
                SetVelocity((here - at).normalized * forwardSpeed.x);
                var mouth = _mouth ? _mouth!.position : transform.position;
                bulletDir = dino.transform.position - mouth;
            }
            else
            {
                SetVelocity(forwardSpeed);
            }
        }

        if (targetObj && targetObj!.GetComponent<Animator>() is not null && targetObj.CompareTag("DinoDead"))
        {
            distance = SearchRadius;
        }

        if (distance > distanceFromDino)
        {
            bulletIf = 0;
            return;
        }

        if (bullet)
        {
            SetVelocity(Vector2.zero);
        }

        if (bulletIf == 0)
        {
            _attackAt = Time.timeAsDouble + (bullet ? FirstShotAfter : FirstChargeAfter);
            bulletIf = 1;
        }
    }

    /// <summary>One attack: a charger runs at its target, a shooter looses a shot; the next follows after the term.</summary>
    public void Attack()
    {
        if (GetComponent<MoveUpDown>() is { } bob)
        {
            Destroy(bob);
        }

        _attackAt = Time.timeAsDouble + shootingTerm;
        if (!bullet)
        {
            SetVelocity((Vector2)bulletDir.normalized * MathF.Abs(forwardSpeed.x));
            return;
        }

        var at = (_mouth ? _mouth!.position : transform.position) + ShotRise;
        var shot = Shot(at);
        if (shot.GetComponent<Rigidbody2D>() is { } shotBody)
        {
            shotBody.velocity = Vector2.zero;
            shotBody.AddForce((Vector2)(bulletDir * bulletSpeed));
        }

        if (shot.GetComponent<EnemyBullet>() is { } enemyShot)
        {
            enemyShot.totPower = bulletPower;
        }
    }

    private GameObject Shot(Vector3 at)
    {
        if (shotPool is null)
        {
            return Instantiate(bullet!, at, Quaternion.identity);
        }

        var shot = shotPool.PopFromPool();
        shot.transform.position = at;
        shot.SetActive(true);
        return shot;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other)
        {
            return;
        }

        var go = other.gameObject;
        if (go.CompareTag("Dino"))
        {
            TouchDino(go);
        }
        else if (go.CompareTag("Bullet") && go.GetComponent<BulletScript>() is { } shot)
        {
            TakeShot(shot);
        }
    }

    private void TouchDino(GameObject go)
    {
        if (thisName == BossName || oneTime != 0)
        {
            return;
        }

        // Contact ends this enemy: the latch keeps a second contact in the same step from hurting twice.
        oneTime = 1;
        var dino = go.GetComponent<Dino_Individual>();
        if (dino is not null)
        {
            dino.HPgage_dmg(damageOfThis);
        }
        else if (go.GetComponent<CristalTower>() is { } tower)
        {
            tower.hpGage -= damageOfThis;
        }

        Vanish();
        dino?.HpGage();
    }

    private void TakeShot(BulletScript shot)
    {
        transform.position += new Vector3(-backWardX, 0f, 0f);
        Hp_Bar.CurrentHp = Hp_Bar.currentHp - shot.totPower;
        if (_animator is not null && _animator.isActiveAndEnabled)
        {
            _animator.SetTrigger("Rocken");
        }

        var state = ControlTowerScript.instance;
        if (CountsDamage && state)
        {
            state!.publicDamage = ArcherScaling.AddSaturating(state.publicDamage, shot.totPower);
        }

        if (Hp_Bar.currentHp <= 0f && oneTime == 0)
        {
            Kill(state);
        }

        if (GameObject.FindWithTag("MainCamera")?.GetComponent<CameraZoom>() is { } zoom)
        {
            zoom.shakecam = true;
        }
    }

    private void Kill(ControlTowerScript? state)
    {
        oneTime = 1;
        Hp_Bar.CurrentHp = 0f;
        Vanish();
        var m = state ? state!.mapImg : 0;
        var s = state ? state!.battleStageLevel : 0;
        if (state)
        {
            state!.Coin_Battle = ArcherScaling.AddSaturating(state.Coin_Battle, (double)s * (m + 1) * thisCoin);
            state.Exp_Battle = ArcherScaling.AddSaturating(state.Exp_Battle, thisExp);
        }

        if (thisName != BossName)
        {
            return;
        }

        var crystals = BossCrystals(m, s);
        thisCrst = crystals;
        BattleScnee_CT.battleCT?.Victory();
        if (state)
        {
            state!.Crst_Battle = ArcherScaling.AddSaturating(state.Crst_Battle, crystals);
        }

        foreach (var target in GameObject.FindGameObjectsWithTag("Target"))
        {
            if (target.GetComponent<Rigidbody2D>() is { } body)
            {
                Destroy(body);
            }
        }
    }

    /// <summary>The crystals of the "boss" kill: with chance 1 in 5 the template's count plus up to m + s − 2 more,
    /// never above 5.</summary>
    public virtual int BossCrystals(int m, int s)
    {
        if (Random.Range(0, 5) != 1)
        {
            return 0;
        }

        var extra = m + s - 1 > 0 ? Random.Range(0, m + s - 1) : 0;
        return Math.Clamp(thisCrst + extra, 0, 5);
    }

    /// <summary>Removes the enemy and leaves its dying effect where it stood.</summary>
    private void Vanish()
    {
        Destroy(gameObject);
        if (dyingParticle)
        {
            Instantiate(dyingParticle!, transform.position, Quaternion.identity);
        }
    }

    private void SetVelocity(Vector2 v)
    {
        if (_body)
        {
            _body!.velocity = v;
        }
    }
}
