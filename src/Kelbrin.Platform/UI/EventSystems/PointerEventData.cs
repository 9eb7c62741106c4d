using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.UI.EventSystems;

/// <summary>
/// The primary pointer as UI handlers see it. Positions are screen pixels with the origin at the bottom left, like
/// <c>Input.mousePosition</c>. One instance per world is reused for every event: read it inside the handler, keep
/// copies of the values you need. Filled in the pointer phase.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>The mouse button of the event; UI events come from the primary (left) button only.</summary>
    public enum InputButton
    {
        Left,
        Right,
        Middle,
    }

    /// <summary>Where the pointer is, screen pixels (origin bottom left).</summary>
    public Vector2 position { get; internal set; }

    /// <summary>How far the pointer moved since the previous frame, screen pixels.</summary>
    public Vector2 delta { get; internal set; }

    /// <summary>Where the current press began, screen pixels.</summary>
    public Vector2 pressPosition { get; internal set; }

    /// <summary>The wheel's turn this frame (positive away from the player).</summary>
    public Vector2 scrollDelta { get; internal set; }

    public InputButton button { get; internal set; }

    /// <summary>The top-most element under the pointer when the event was raised (null over nothing).</summary>
    public GameObject? pointerEnter { get; internal set; }

    /// <summary>The object that took the current press (its down handler, or else its click handler).</summary>
    public GameObject? pointerPress { get; internal set; }

    /// <summary>The object that takes a drag of the current press.</summary>
    public GameObject? pointerDrag { get; internal set; }

    /// <summary>The current press has become a drag.</summary>
    public bool dragging { get; internal set; }

    /// <summary>A release over <see cref="pointerPress"/> still counts as a click (a drag taken by another object
    /// cancels it).</summary>
    public bool eligibleForClick { get; internal set; }
}
