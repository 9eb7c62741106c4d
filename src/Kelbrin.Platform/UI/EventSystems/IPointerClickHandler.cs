namespace Kelbrin.Platform.UI.EventSystems;

/// <summary>Receives a UI pointer event in the pointer phase; <see cref="PointerEventSystem"/> says which object gets
/// which event. A live handler on an object keeps the event from the objects above it.</summary>
public interface IPointerClickHandler
{
    /// <summary>The primary button went down and up over this element, without a drag taken by another.</summary>
    void OnPointerClick(PointerEventData eventData);
}
