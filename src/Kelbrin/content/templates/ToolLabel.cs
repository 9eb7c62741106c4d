using Kelbrin.Platform.UI;

namespace Kelbrin.Content.Templates;

/// <summary>A name for tools on a pressable world object without any text of its own: a text outside every canvas,
/// so it is never drawn, which the UI dump reads as the object's label.</summary>
internal static class ToolLabel
{
    public const string ChildName = "ToolLabel";

    public static void Add(GameObject go, string label)
    {
        var child = new GameObject(ChildName);
        child.transform.SetParent(go.transform, false);
        var text = child.AddComponent<Text>();
        text.text = label;
        text.raycastTarget = false;
    }
}
