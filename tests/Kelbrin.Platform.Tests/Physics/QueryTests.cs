/*
 * Checks the circle overlap queries, the 3D ray cast and the copying of physics components. Scenes
 * are built with the fixture and queried at once: no test here runs a frame, so the answers must
 * come from the current state of objects and transforms rather than from a finished physics step.
 * The large overlap test puts one collider in each situation that should admit or exclude it, then
 * compares names in order.
 */
using Kelbrin.Platform.Physics;
using static Kelbrin.Platform.Tests.Physics.PhysicsFixture;

namespace Kelbrin.Platform.Tests.Physics;

public sealed class QueryTests
{
    /// <summary>
    /// Layer numbers, not masks: a query needs them shifted, so layer 8 becomes 1 &lt;&lt; 8 = 256.
    /// </summary>
    private const int Unit = 8;
    private const int Other = 9;

    [Fact]
    public void Overlap_circle_finds_live_colliders_on_the_mask_in_creation_order()
    {
        using var host = Host();

        // Made first but activated last: creation order, not activation order, decides.
        var late = Circle("late", new Vector2(0.5f, 0f), 0.2f);
        late.gameObject.SetActive(false);
        var trigger = Box("trigger", new Vector2(-0.5f, 0f), Vector2.one, trigger: true);
        // Just touches the query circle: its centre is 2 away and the radii add up to 1.5 + 0.5 =
        // 2, which counts as an overlap. The next one, at 2.1, is past that limit.
        var edge = Circle("edge", new Vector2(2f, 0f), 0.5f);
        var far = Circle("far", new Vector2(2.1f, 0f), 0.5f);
        var inactive = Circle("inactive", Vector2.zero, 0.5f);
        inactive.gameObject.SetActive(false);
        var disabled = Circle("disabled", Vector2.zero, 0.5f);
        disabled.enabled = false;
        var otherLayer = Circle("otherLayer", Vector2.zero, 0.5f);
        var unsimulated = Circle("unsimulated", Vector2.zero, 0.5f);
        // The collider itself stays enabled; switching off simulation on its body is enough to
        // hide it from queries.
        Body(unsimulated).simulated = false;
        var child = Circle("child", Vector2.zero, 0.1f);
        var parent = new GameObject("parent");
        parent.transform.position = new Vector3(1f, 1f, 0f);
        // Passing false keeps the local position, so the child moves from the origin to (1, 1).
        // That is about 1.41 from the centre, within 1.5 + 0.1, so it is still found.
        child.transform.SetParent(parent.transform, false);
        foreach (var c in new Collider2D[] { late, trigger, edge, far, inactive, disabled, unsimulated, child })
        {
            c.gameObject.layer = Unit;
        }

        otherLayer.gameObject.layer = Other;
        late.gameObject.SetActive(true);

        var found = Physics2D.OverlapCircleAll(Vector2.zero, 1.5f, 1 << Unit);
        Assert.Equal(["late", "trigger", "edge", "child"], found.Select(c => c.name));
        // The single-result query gives the first entry of the list above, so creation order
        // matters here too.
        Assert.Same(late, Physics2D.OverlapCircle(Vector2.zero, 1.5f, 1 << Unit));
        Assert.Equal(
            ["late", "trigger", "edge", "otherLayer", "child"],
            Physics2D.OverlapCircleAll(Vector2.zero, 1.5f, (1 << Unit) | (1 << Other)).Select(c => c.name));
        Assert.Empty(Physics2D.OverlapCircleAll(new Vector2(50f, 50f), 1f, Physics2D.AllLayers));
        Assert.Null(Physics2D.OverlapCircle(Vector2.zero, 1.5f, 1 << 3));
        // A negative radius is rejected with an exception rather than treated as an empty circle.
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics2D.OverlapCircleAll(Vector2.zero, -1f));
    }

    [Fact]
    public void Overlap_circle_sees_a_position_written_since_the_last_step()
    {
        using var host = Host();
        var marker = Box("marker", new Vector2(10f, 0f), Vector2.one);
        Assert.Null(Physics2D.OverlapCircle(Vector2.zero, 0.1f));
        // No frame runs between this write and the query, so the query has to pick up the
        // transform itself. Before it, the box spans x from 9.5 to 10.5, far outside the 0.1
        // circle.
        marker.transform.position = Vector3.zero;
        Assert.Same(marker, Physics2D.OverlapCircle(Vector2.zero, 0.1f));
    }

    [Fact]
    public void The_3d_ray_cast_never_hits()
    {
        using var host = Host();
        Box("marker", Vector2.zero, Vector2.one);
        var ray = new Ray(new Vector3(0f, 0f, -10f), new Vector3(0f, 0f, 5f));
        // The ray normalises its direction: a length of 5 becomes 1.
        Assert.Equal(new Vector3(0f, 0f, 1f), ray.direction);
        // The full name is needed because the plain word Physics means the enclosing test
        // namespace here. The ray runs straight through the marker, so a miss is not a matter of
        // aim.
        Assert.False(Kelbrin.Platform.Physics.Physics.Raycast(ray, out var hit));
        Assert.Null(hit.transform);
    }

    [Fact]
    public void Copies_keep_the_authored_body_and_collider_values()
    {
        using var host = Host();
        // The values set from here on are picked to differ from one another, so a copy that mixed
        // up or skipped a field would fail an assertion below.
        var box = Box("shot", new Vector2(1f, 2f), new Vector2(2f, 3f), trigger: true);
        box.offset = new Vector2(0.5f, -0.5f);
        var body = Body(box, gravityScale: 0.5f, type: RigidbodyType2D.Static);
        body.mass = 0.05f;
        body.drag = 15f;
        body.constraints = RigidbodyConstraints2D.FreezeRotation;
        body.simulated = false;
        var circle = box.gameObject.AddComponent<CircleCollider2D>();
        circle.radius = 0.75f;

        var copy = Object.Instantiate(box.gameObject);
        var copyBox = copy.GetComponent<BoxCollider2D>()!;
        var copyBody = copy.GetComponent<Rigidbody2D>()!;
        Assert.True(copyBox.isTrigger);
        Assert.Equal(new Vector2(2f, 3f), copyBox.size);
        Assert.Equal(new Vector2(0.5f, -0.5f), copyBox.offset);
        Assert.Equal(0.75f, copy.GetComponent<CircleCollider2D>()!.radius);
        Assert.Equal(RigidbodyType2D.Static, copyBody.bodyType);
        Assert.Equal(0.05f, copyBody.mass);
        Assert.Equal(0.5f, copyBody.gravityScale);
        Assert.Equal(15f, copyBody.drag);
        Assert.Equal(RigidbodyConstraints2D.FreezeRotation, copyBody.constraints);
        Assert.False(copyBody.simulated);
    }
}
