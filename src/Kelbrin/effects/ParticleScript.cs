using Kelbrin.Platform.Particles;
using Kelbrin.Platform.Physics;

namespace Kelbrin.Effects;

/// <summary>
/// Removes an effect object once its particle system has finished, or <see cref="timeToDestroy"/> seconds after it
/// starts when <see cref="itWillBeDestroyed"/> is set. Touching an object tagged "Button" it leaves
/// <see cref="EndParticle"/> there and removes itself.
/// </summary>
public sealed class ParticleScript : Behaviour
{
    public GameObject? EndParticle;
    public bool itWillBeDestroyed;

    /// <summary>Seconds until removal when <see cref="itWillBeDestroyed"/> is set.</summary>
    public float timeToDestroy = 20f;

    private ParticleSystem? _particles;

    protected override void Start()
    {
        _particles = GetComponent<ParticleSystem>();
        if (itWillBeDestroyed)
        {
            Invoke(nameof(invokeDestroy), timeToDestroy);
        }
    }

    protected override void Update()
    {
        if (_particles is not null && _particles && !_particles.IsAlive())
        {
            Destroy(gameObject);
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Button"))
        {
            return;
        }

        if (EndParticle)
        {
            Instantiate(EndParticle!, other.transform.position, Quaternion.identity);
        }

        var body = GetComponent<Rigidbody2D>();
        if (body is not null)
        {
            Destroy(body);
        }

        Destroy(gameObject);
    }

    public void invokeDestroy() => Destroy(gameObject);
}
