using Kelbrin.Platform.Core;
using Kelbrin.Platform.Rendering;

namespace Kelbrin.Platform.Physics;

/// <summary>
/// Pointer events on colliders, in phase F6 before the UI's (UI elements never block them). Each frame the pointer is
/// taken through the main camera into the world, and the one live collider under it nearest the camera (smallest z;
/// triggers included; the first in creation order among equals) is the one it is over. In that order: the collider it
/// left gets <see cref="Behaviour.OnMouseExit"/>; on the frame the primary button goes down the collider under it gets
/// <see cref="Behaviour.OnMouseDown"/>; on the frame it goes up the collider the press began on gets
/// <see cref="Behaviour.OnMouseUp"/>, wherever the pointer is; then the collider it is over gets
/// <see cref="Behaviour.OnMouseOver"/>. Each goes to the enabled, started behaviours of the collider's object.
/// </summary>
internal sealed class ColliderPointerEvents : WorldSystem
{
    private Collider2D? _over;
    private Collider2D? _pressed;
    private PhysicsSystem2D? _physics;

    protected internal override int Order => 100;

    protected internal override void PointerPhase()
    {
        var input = World.Input;
        var hit = FindHit(input.mousePosition);
        if (_over is not null && !ReferenceEquals(_over, hit))
        {
            var left = _over;
            _over = null;
            Deliver(left, HookKind.OnMouseExit);
        }

        if (input.GetMouseButtonDown(0))
        {
            _pressed = hit;
            if (hit is not null)
            {
                Deliver(hit, HookKind.OnMouseDown);
            }
        }

        if (input.GetMouseButtonUp(0) && _pressed is not null)
        {
            var pressed = _pressed;
            _pressed = null;
            Deliver(pressed, HookKind.OnMouseUp);
        }

        _over = hit;
        if (hit is not null)
        {
            Deliver(hit, HookKind.OnMouseOver);
        }
    }

    protected internal override void SceneSwitched()
    {
        _over = null;
        _pressed = null;
    }

    private Collider2D? FindHit(Vector3 screen)
    {
        _physics ??= World.FindSystem<PhysicsSystem2D>();
        var colliders = _physics?.Colliders;
        if (colliders is null || colliders.Count == 0)
        {
            return null;
        }

        var camera = Camera.main;
        if (camera is null)
        {
            return null;
        }

        Vector2 point = camera.ScreenToWorldPoint(new Vector3(screen.x, screen.y, 0f));
        Collider2D? best = null;
        var bestZ = float.PositiveInfinity;
        // An index loop: enumerating the read-only list would box its enumerator on every frame.
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.Participates(out _))
            {
                continue;
            }

            var z = c.transform.position.z;
            if ((best is null || z < bestZ) && c.OverlapPoint(point))
            {
                best = c;
                bestZ = z;
            }
        }

        return best;
    }

    private void Deliver(Collider2D collider, HookKind hook)
    {
        if (collider.IsDestroyed)
        {
            return;
        }

        var go = collider.gameObject;
        var components = go.ComponentList;
        var n = components.Count;
        for (var k = 0; k < n && k < components.Count; k++)
        {
            if (components[k] is Behaviour { Live: true, Started: true, IsDestroyed: false } b && b.Hooks.Pointer && !go.DestroyedDuringCreation)
            {
                World.Lifecycle.Call(b, hook);
            }
        }
    }
}
