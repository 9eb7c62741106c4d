namespace Kelbrin.Platform.UI;

/// <summary>The system clipboard as input fields see it: paste reads it. The desktop host sets the real one on
/// <see cref="EventSystems.PointerEventSystem.Clipboard"/>; headless worlds use <see cref="MemoryClipboard"/>.</summary>
public interface IClipboard
{
    /// <summary>The text on the clipboard; empty when it holds none.</summary>
    string GetText();

    void SetText(string text);
}
