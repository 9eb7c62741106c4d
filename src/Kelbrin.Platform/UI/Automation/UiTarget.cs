using Kelbrin.Platform.Rendering;

namespace Kelbrin.Platform.UI.Automation;

/// <summary>
/// One object that a click would reach, as a tool driving the game from outside sees it.
/// </summary>
/// <param name="Path">Names from the root of the hierarchy down to the object, joined by '/'.</param>
/// <param name="Label">The visible text on or under it; empty when there is none.</param>
/// <param name="Handlers">What a click calls, as Type.Method, in the order they run.</param>
/// <param name="Rect">Where a click reaches it: logical screen pixels, origin top left, y down, cut to the screen and
/// to the masks around it.</param>
/// <param name="Blocked">Something above it would take a click at the centre of <paramref name="Rect"/>.</param>
public sealed record UiTarget(
    string Path,
    string Name,
    UiTargetKind Kind,
    string Label,
    IReadOnlyList<string> Handlers,
    bool Interactable,
    Rect Rect,
    bool Blocked);
