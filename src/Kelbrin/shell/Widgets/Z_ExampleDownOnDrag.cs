using Kelbrin.Platform.UI.EventSystems;

namespace Kelbrin.Shell;

/// <summary>Takes pointer press, release and drag on its object and does nothing with them, so they do not reach the
/// objects behind it.</summary>
public sealed class Z_ExampleDownOnDrag : Behaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public void OnPointerDown(PointerEventData eventData)
    {
    }

    public void OnPointerUp(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
    }
}
