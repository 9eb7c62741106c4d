using Kelbrin.Platform.Physics;

namespace Kelbrin.Battle;

/// <summary>A test shot: 0.3 s after it starts, any contact removes it.</summary>
public sealed class BulletTest : Behaviour
{
    public const float ArmAfter = 0.3f;

    /// <summary>Not used.</summary>
    public float velocity;

    /// <summary>Not used.</summary>
    public Transform? target;

    /// <summary>Armed: the next contact removes the object.</summary>
    public bool x;

    protected override void Start() => Invoke(nameof(Arm), ArmAfter);

    public void Arm() => x = true;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (x)
        {
            Destroy(gameObject);
        }
    }
}
