namespace Kelbrin.Shell;

/// <summary>A tutorial shot: gone when it hits the stone or a wall, or after a few seconds in flight.</summary>
public sealed class TutorialShot : Behaviour
{
    /// <summary>Seconds a shot that hits nothing stays.</summary>
    public float lifeTime = 3f;

    protected override void Start() => Destroy(gameObject, lifeTime);

    protected override void OnCollisionEnter2D(Kelbrin.Platform.Physics.Collision2D collision) => Destroy(gameObject);
}
