/*
 * Builds small physics scenes for tests and records the hooks they deliver. Host boots a headless
 * platform, Box and Circle each make an object carrying one collider, and Body and Log then add a
 * rigid body or a ContactLog to the object of a component already made. The builders take no host
 * or world argument, so the tests boot the host before they build anything.
 */
using Kelbrin.Platform.Physics;

namespace Kelbrin.Platform.Tests.Physics;

/// <summary>Writes every contact and pointer hook it receives as "Hook:other".</summary>
public sealed class ContactLog : Behaviour
{
    public List<string> events = new();

    protected internal override void OnTriggerEnter2D(Collider2D other) => events.Add("TriggerEnter:" + other.name);

    protected internal override void OnTriggerExit2D(Collider2D other) => events.Add("TriggerExit:" + other.name);

    /// <summary>
    /// Joins two names in one entry, the object from collision.gameObject before the slash and the
    /// collider from otherCollider after it, for example "CollisionEnter:wall/ball".
    /// </summary>
    protected internal override void OnCollisionEnter2D(Collision2D collision) =>
        events.Add("CollisionEnter:" + collision.gameObject.name + "/" + collision.otherCollider.name);

    protected internal override void OnMouseDown() => events.Add("MouseDown");

    protected internal override void OnMouseUp() => events.Add("MouseUp");

    protected internal override void OnMouseOver() => events.Add("MouseOver");

    protected internal override void OnMouseExit() => events.Add("MouseExit");
}

/// <summary>Small 2D scenes built in code; the host runs 1/50 s frames, so each frame is one fixed step.</summary>
internal static class PhysicsFixture
{
    public const float Step = 0.02f;

    /// <summary>
    /// Passing another frame time, as the pointer tests do with 1/60, gives up the match of one
    /// frame to one fixed step.
    /// </summary>
    public static HeadlessHost Host(double frameTime = Step, ExceptionPolicy policy = ExceptionPolicy.Rethrow) =>
        new HeadlessHost(new HeadlessOptions { FrameTime = frameTime, ExceptionPolicy = policy }).Boot();

    public static BoxCollider2D Box(string name, Vector2 at, Vector2 size, bool trigger = false)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        box.isTrigger = trigger;
        return box;
    }

    public static CircleCollider2D Circle(string name, Vector2 at, float radius, bool trigger = false)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.radius = radius;
        circle.isTrigger = trigger;
        return circle;
    }

    public static Rigidbody2D Body(Component on, float gravityScale = 0f, RigidbodyType2D type = RigidbodyType2D.Dynamic)
    {
        var body = on.gameObject.AddComponent<Rigidbody2D>();
        body.gravityScale = gravityScale;
        body.bodyType = type;
        return body;
    }

    public static ContactLog Log(Component on) => on.gameObject.AddComponent<ContactLog>();

    /// <summary>
    /// Returns the raw bits for exact comparison: 0f and -0f are equal as floats but differ here.
    /// </summary>
    public static int Bits(float f) => BitConverter.SingleToInt32Bits(f);
}
