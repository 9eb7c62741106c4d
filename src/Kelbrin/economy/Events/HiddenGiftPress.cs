using Kelbrin.Platform.UI.EventSystems;

namespace Kelbrin.Economy.Events;

/// <summary>Whether a press on a hidden gift is the gift's: a press that lands on the interface drawn over the backdrop
/// (a panel or a button in front of the gift) belongs to the interface, so a gift under an open panel counts nothing.</summary>
internal static class HiddenGiftPress
{
    public static bool Covered()
    {
        var pointer = World.Current.FindSystem<PointerEventSystem>();
        var at = Input.mousePosition;
        return pointer is not null && pointer.RaycastAt(new Vector2(at.x, at.y)) is not null;
    }
}
