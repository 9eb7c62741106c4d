namespace Kelbrin.Platform.UI.EventSystems;

/// <summary>Receives a UI pointer event in the pointer phase; <see cref="PointerEventSystem"/> says which object gets
/// which event. A live handler on an object keeps the event from the objects above it.</summary>
public interface IPointerDownHandler
{
    /// <summary>The primary button went down over this element (or a child that does not take it).</summary>
    void OnPointerDown(PointerEventData eventData);
}
