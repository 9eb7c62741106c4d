using Kelbrin.Effects;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Rendering;
using Kelbrin.Play;

namespace Kelbrin.Battle;

/// <summary>An archer's shot, tagged "Item" so player shots fly through it: it hurts the first dinosaur or the tower it
/// touches, may be knocked out by a player shot (4 in 10), and goes when it leaves the view to the right or falls far
/// behind it to the left.</summary>
public sealed class EnemyBullet : Behaviour, IPoolingClass
{
    /// <summary>How far left of the view a missed shot still flies before it goes.</summary>
    public const float LeftMargin = 12f;

    public float totPower;

    /// <summary>The burst left where the shot hits.</summary>
    public GameObject? this_particle;

    [NonSerialized]
    private PooledObject? _pool;

    private bool _gone;

    /// <summary>This shot's own bursts, when they go back to a pool by themselves: a busy wave then makes none.</summary>
    private PooledObject? _bursts;

    public PooledObject? pooling_class
    {
        get => _pool;
        set => _pool = value;
    }

    protected override void OnEnable() => _gone = false;

    protected override void Update()
    {
        var camera = Camera.main;
        if (camera is null)
        {
            return;
        }

        var x = transform.position.x;
        var right = camera.ViewportToWorldPoint(new Vector3(1f, 0.5f, 0f)).x;
        var left = camera.ViewportToWorldPoint(new Vector3(0f, 0.5f, 0f)).x;
        if (x > right || x < left - LeftMargin)
        {
            Remove();
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (_gone || !other)
        {
            return;
        }

        var go = other.gameObject;
        if (go.CompareTag("Dino"))
        {
            if (go.GetComponent<Dino_Individual>() is { } dino)
            {
                dino.HPgage_dmg(totPower);
                dino.HpGage();
            }
            else if (go.GetComponent<CristalTower>() is { } tower)
            {
                tower.hpGage -= totPower;
                tower.HpGage();
            }

            Burst();
            Remove();
        }
        else if (go.CompareTag("Bullet") && Random.Range(0, 10) < 4)
        {
            Remove();
        }
    }

    /// <summary>Leaves the burst where the shot hit, at half the shot's size.</summary>
    private void Burst()
    {
        if (!this_particle)
        {
            return;
        }

        GameObject burst;
        if (this_particle!.GetComponent<IPoolingClass>() is not null)
        {
            _bursts ??= new PooledObject { itemTemplate = this_particle, poolItemName = this_particle.name };
            burst = _bursts.PopFromPool();
            burst.transform.position = transform.position;
        }
        else
        {
            burst = Instantiate(this_particle, transform.position, Quaternion.identity);
        }

        var half = transform.localScale.x * 0.5f;
        burst.transform.localScale = new Vector3(half, half, 1f);
        burst.SetActive(true);
    }

    /// <summary>Back to the archers' pool, or removed when the shot has none.</summary>
    private void Remove()
    {
        if (_gone)
        {
            return;
        }

        _gone = true;
        if (_pool is not null)
        {
            _pool.PushToPool(gameObject);
        }
        else
        {
            Destroy(gameObject);
        }
    }
}
