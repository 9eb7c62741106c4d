namespace Kelbrin.Platform.UI.EventSystems;

/// <summary>Receives a UI pointer event in the pointer phase; <see cref="PointerEventSystem"/> says which object gets
/// which event. A live handler on an object keeps the event from the objects above it.</summary>
public interface IBeginDragHandler
{
    /// <summary>A press on this element moved farther than the drag threshold.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
