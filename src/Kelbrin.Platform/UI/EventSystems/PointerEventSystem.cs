using Kelbrin.Platform.Core;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Services;

namespace Kelbrin.Platform.UI.EventSystems;

/// <summary>
/// Delivers UI pointer events for the primary button in the pointer phase, after the collider pointer events:
/// <list type="bullet">
/// <item>Down: to the top-most hit graphic's object or the nearest parent with a live down handler; that object (or, if
/// none handles down, the nearest with a click handler) takes the press.</item>
/// <item>Up: to the object that took the press, wherever the pointer is; then a click when the pointer is over that same
/// object's click target again and no other object took a drag.</item>
/// <item>Begin drag, drag, end drag: to the nearest object with a drag handler above the pressed graphic, once the
/// pointer moved <see cref="pixelDragThreshold"/> from where the press began; a drag taken by another object ends
/// the press (up, no click).</item>
/// <item>Scroll: the wheel, to the nearest scroll handler above the top-most hit graphic.</item>
/// </list>
/// Polled input is never consumed: the same press is still seen by <c>Input.GetMouseButtonDown</c> and by colliders.
/// Also feeds the typed keys to the focused input field. Allocates nothing in a steady scene.
/// </summary>
public sealed class PointerEventSystem : WorldSystem
{
    private static readonly Action<IPointerDownHandler, PointerEventData> s_down = static (h, d) => h.OnPointerDown(d);
    private static readonly Action<IPointerUpHandler, PointerEventData> s_up = static (h, d) => h.OnPointerUp(d);
    private static readonly Action<IPointerClickHandler, PointerEventData> s_click = static (h, d) => h.OnPointerClick(d);
    private static readonly Action<IBeginDragHandler, PointerEventData> s_beginDrag = static (h, d) => h.OnBeginDrag(d);
    private static readonly Action<IDragHandler, PointerEventData> s_drag = static (h, d) => h.OnDrag(d);
    private static readonly Action<IEndDragHandler, PointerEventData> s_endDrag = static (h, d) => h.OnEndDrag(d);
    private static readonly Action<IScrollHandler, PointerEventData> s_scroll = static (h, d) => h.OnScroll(d);

    private readonly GraphicRaycaster _raycaster = new();
    private readonly PointerEventData _data = new();
    private bool _pressActive;
    private bool _prepared;
    private Vector2 _lastPosition;
    private InputField? _focused;

    /// <summary>After the collider pointer events (order 100).</summary>
    protected internal override int Order => 200;

    /// <summary>Distance in logical pixels a press must move before it becomes a drag.</summary>
    public float pixelDragThreshold { get; set; } = 10f;

    /// <summary>Where pasted text comes from; a memory clipboard until the host sets the system one.</summary>
    public IClipboard Clipboard { get; set; } = new MemoryClipboard();

    /// <summary>The object of the input field that has the keyboard, or null.</summary>
    public GameObject? currentSelectedGameObject => _focused is not null && !_focused.IsDestroyed ? _focused.gameObject : null;

    /// <summary>The top-most graphic that takes pointer hits at a screen point (pixels, origin bottom left, like
    /// <c>Input.mousePosition</c>), laid out as of now; null over nothing.</summary>
    public Graphic? RaycastAt(Vector2 screenPoint)
    {
        _prepared = false;
        return Hit(screenPoint);
    }

    /// <summary>Gives the keyboard to <paramref name="field"/> (null: to nobody).</summary>
    internal void Focus(InputField? field)
    {
        if (ReferenceEquals(_focused, field))
        {
            return;
        }

        var old = _focused;
        _focused = field;
        old?.LoseFocus();
    }

    internal bool HasFocus(InputField field) => ReferenceEquals(_focused, field);

    /// <summary>The overlay that holds the world is pressed through here.</summary>
    protected internal override bool RunsWhileHeld => true;

    protected internal override void PointerPhase()
    {
        var input = World.Input;
        var down = input.GetMouseButtonDown(0);
        var up = input.GetMouseButtonUp(0);
        var held = input.GetMouseButton(0);
        var wheel = input.mouseScrollDelta;
        var position = (Vector2)input.mousePosition;
        _prepared = false;

        if (down && up)
        {
            // Both edges in one frame: held means the last event was a new press.
            if (held)
            {
                Release(position);
                Press(position);
            }
            else
            {
                Press(position);
                Release(position);
            }
        }
        else if (down)
        {
            Press(position);
        }
        else if (up)
        {
            Release(position);
        }

        if (_pressActive && held)
        {
            Drag(position);
        }

        if (wheel.x != 0f || wheel.y != 0f)
        {
            Scroll(position, wheel);
        }

        _lastPosition = position;
        if (_focused is not null && World.Hold.Admits(_focused.gameObject))
        {
            if (_focused.IsDestroyed || !_focused.isActiveAndEnabled)
            {
                Focus(null);
            }
            else
            {
                _focused.ProcessKeys(input, Clipboard);
            }
        }
    }

    protected internal override void SceneSwitched()
    {
        _focused = null;

        // A press on the overlay that holds the world goes on to its release: the overlay outlives the switch.
        if (_pressActive && World.Hold.IsHeld && _data.pointerPress is { } pressed && World.Hold.Admits(pressed))
        {
            return;
        }

        _pressActive = false;
        ClearPress();
    }

    private void Press(Vector2 position)
    {
        var hit = Hit(position)?.gameObject;
        var d = _data;
        d.position = position;
        d.pressPosition = position;
        d.delta = Vector2.zero;
        d.button = PointerEventData.InputButton.Left;
        d.pointerEnter = hit;
        d.eligibleForClick = true;
        d.dragging = false;
        var pressed = ExecuteEvents.GetEventHandler<IPointerDownHandler>(hit);
        d.pointerPress = pressed ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        d.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(hit);
        _pressActive = true;

        // A press anywhere but on the focused field takes the keyboard from it.
        if (_focused is not null && !ReferenceEquals(d.pointerPress, _focused.gameObject))
        {
            Focus(null);
        }

        if (pressed is not null)
        {
            ExecuteEvents.Execute(World, pressed, d, s_down);
        }
    }

    private void Release(Vector2 position)
    {
        if (!_pressActive)
        {
            return;
        }

        var d = _data;
        d.position = position;
        d.delta = position - _lastPosition;
        d.pointerEnter = Hit(position)?.gameObject;
        var pressed = d.pointerPress;
        if (pressed is not null)
        {
            ExecuteEvents.Execute(World, pressed, d, s_up);
            var clickTarget = ExecuteEvents.GetEventHandler<IPointerClickHandler>(d.pointerEnter);
            if (d.eligibleForClick && ReferenceEquals(clickTarget, pressed))
            {
                ExecuteEvents.Execute(World, pressed, d, s_click);
            }
        }

        if (d.dragging && d.pointerDrag is not null)
        {
            ExecuteEvents.Execute(World, d.pointerDrag, d, s_endDrag);
        }

        _pressActive = false;
        ClearPress();
    }

    private void Drag(Vector2 position)
    {
        var d = _data;
        var moved = position - _lastPosition;
        if (moved.x == 0f && moved.y == 0f)
        {
            return;
        }

        d.position = position;
        d.delta = moved;
        if (!d.dragging && d.pointerDrag is not null && (position - d.pressPosition).magnitude >= pixelDragThreshold)
        {
            ExecuteEvents.Execute(World, d.pointerDrag, d, s_beginDrag);
            d.dragging = true;
            if (d.pointerPress is not null && !ReferenceEquals(d.pointerPress, d.pointerDrag))
            {
                ExecuteEvents.Execute(World, d.pointerPress, d, s_up);
                d.eligibleForClick = false;
                d.pointerPress = null;
            }
        }

        if (d.dragging && d.pointerDrag is not null)
        {
            ExecuteEvents.Execute(World, d.pointerDrag, d, s_drag);
        }
    }

    private void Scroll(Vector2 position, Vector2 wheel)
    {
        var hit = Hit(position)?.gameObject;
        var target = ExecuteEvents.GetEventHandler<IScrollHandler>(hit);
        if (target is null)
        {
            return;
        }

        var d = _data;
        d.position = position;
        d.scrollDelta = wheel;
        d.pointerEnter = hit;
        ExecuteEvents.Execute(World, target, d, s_scroll);
        d.scrollDelta = Vector2.zero;
    }

    private Graphic? Hit(Vector2 position)
    {
        var ui = World.FindSystem<UISystem>();
        if (ui is null || ui.Canvases.Count == 0)
        {
            return null;
        }

        if (!_prepared)
        {
            // Layout first, so elements made or moved this frame are hit where they will be drawn.
            ui.Prepare();
            _prepared = true;
        }

        var layers = World.GetSystem<RenderSystem>().SortingLayers;
        var hit = _raycaster.Raycast(ui, layers, new Vector2(position.x, Screen.height - position.y));
        return hit is not null && World.Hold.Admits(hit.gameObject) ? hit : null;
    }

    private void ClearPress()
    {
        var d = _data;
        d.pointerPress = null;
        d.pointerDrag = null;
        d.pointerEnter = null;
        d.dragging = false;
        d.eligibleForClick = false;
    }
}
