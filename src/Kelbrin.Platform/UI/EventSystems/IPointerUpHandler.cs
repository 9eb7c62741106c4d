namespace Kelbrin.Platform.UI.EventSystems;

/// <summary>Receives a UI pointer event in the pointer phase; <see cref="PointerEventSystem"/> says which object gets
/// which event. A live handler on an object keeps the event from the objects above it.</summary>
public interface IPointerUpHandler
{
    /// <summary>The primary button went up after a press that this element took, wherever the pointer is.</summary>
    void OnPointerUp(PointerEventData eventData);
}
