/*
 * Physics callbacks drive the target: Awake caches the body and animator and sets up the health,
 * Start records the resting height and gives the first push, and FixedUpdate keeps it hopping and
 * removes it past the view's left edge. Trigger contacts decide the rest: touching a dinosaur
 * costs it health and ends the target, while a shot lowers Hp_Bar until it reaches zero. SpawnItem
 * is shared by the shot kill, Die and the key.
 */
using Kelbrin.Platform.Animation;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Rendering;
using Kelbrin.State;

namespace Kelbrin.Play;

/// <summary>
/// The first test target, kept for trying shots out in a scene of its own: it hops forward on its own, takes the shots'
/// power off its health, and breaks with a rare drop. It pays nothing and no spawner makes it. The key "e" throws out a
/// drop.
/// </summary>
public sealed class TargetScript : Behaviour
{
    public ControlTowerScript? theCT;
    public float startYspeed;
    public float startingPosY = 5f;
    public string animatorTriggerName = string.Empty;
    public Vector2 jumpSpeed = new(0f, 20f);
    public Vector2 forwardSpeed = new(20f, 0f);
    public float gravitySca = 1f;
    public int damageOfThis = 10;
    public EnemyStat Hp_Bar = new();
    public GameObject? dyingParticle;
    public GameObject? Potion;
    public GameObject? Meat;
    public GameObject? Hurb;
    public GameObject? Cristal;

    private Rigidbody2D? _body;
    private Animator? _animator;

    protected override void Awake()
    {
        _body = GetComponent<Rigidbody2D>();
        _animator = GetComponentInChildren<Animator>(includeInactive: true);
        Hp_Bar.Initialize();
    }

    protected override void Start()
    {
        theCT = ControlTowerScript.instance;
        // Replaces any preset value, so the hop height is wherever the target stands when it
        // starts.
        startingPosY = transform.position.y;
        if (_body)
        {
            // The speed goes into x, negated: a startYspeed of 5 gives (-5, 0).
            _body!.velocity = new Vector2(-startYspeed, 0f);
        }

        if (_animator && _animator!.gameObject.activeInHierarchy && animatorTriggerName.Length > 0)
        {
            _animator.SetTrigger(animatorTriggerName);
        }
    }

    protected override void FixedUpdate()
    {
        if (_body)
        {
            var body = _body!;
            // Zero gravity serves as the signal to jump: dropping below the start height sets it,
            // and the next check adds the jump and restores gravity. A fall at -8 becomes +12 with
            // the default jumpSpeed.
            if (transform.position.y < startingPosY)
            {
                body.gravityScale = 0f;
            }

            if (body.gravityScale == 0f)
            {
                body.velocity += jumpSpeed;
                body.gravityScale = gravitySca;
            }

            // Pushes only a target that is nearly still or moving left, so speed doesn't build up
            // each step; -5 becomes 15 by default.
            if (body.velocity.x < 0.05f)
            {
                body.velocity += forwardSpeed;
            }
        }

        var camera = Camera.main;
        if (camera && camera!.ViewportToWorldPoint(Vector3.zero).x > transform.position.x)
        {
            Destroy(gameObject);
        }
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.E))
        {
            SpawnItem();
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var go = other.gameObject;
        if (go.CompareTag("Dino"))
        {
            go.GetComponentInParent<Dino_Individual>()?.HPgage_dmg(damageOfThis);
            Destroy(gameObject);
            DyingParticle();
            return;
        }

        if (!go.CompareTag("Bullet"))
        {
            return;
        }

        var shot = go.GetComponent<BulletScript>();
        if (shot is null)
        {
            return;
        }

        Hp_Bar.CurrentHp -= shot.totPower;
        if (_animator && _animator!.isActiveAndEnabled)
        {
            _animator.SetTrigger("Rocken");
        }

        // Exactly zero health also kills. One kill in 500 rolls a drop, and a fifth of those rolls
        // give nothing, so at best one kill in 625 drops something.
        if (Hp_Bar.CurrentHp <= 0f)
        {
            if (Random.Range(0, 500) == 100)
            {
                SpawnItem();
            }

            Destroy(gameObject);
            DyingParticle();
        }

        // The shot is switched off, not destroyed, whether or not the target survived.
        go.SetActive(false);
    }

    /// <summary>Removes the target and makes the drop.</summary>
    public void Die()
    {
        Destroy(gameObject);
        SpawnItem();
    }

    public void DyingParticle()
    {
        if (dyingParticle)
        {
            Instantiate(dyingParticle!, transform.position, Quaternion.identity);
        }
    }

    /// <summary>One of potion, meat, herb, crystal or nothing, thrown out above the target.</summary>
    private void SpawnItem()
    {
        // The upper bound is exclusive, so the draw is 0 to 4, and 4 means no drop.
        var template = Random.Range(0, 5) switch
        {
            0 => Potion,
            1 => Meat,
            2 => Hurb,
            3 => Cristal,
            _ => null,
        };
        if (!template)
        {
            return;
        }

        var drop = Instantiate(template!, transform.position + MainTarget.DropOffset, Quaternion.identity);
        drop.GetComponent<Rigidbody2D>()?.AddForce(MainTarget.DropForce);
    }
}
