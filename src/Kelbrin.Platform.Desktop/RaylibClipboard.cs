using Kelbrin.Platform.UI;
using Raylib_cs;

namespace Kelbrin.Platform.Desktop;

/// <summary>The desktop's clipboard, for pasting into input fields (needs the open window).</summary>
internal sealed class RaylibClipboard : IClipboard
{
    public string GetText() => Raylib.GetClipboardText_() ?? string.Empty;

    public void SetText(string text) => Raylib.SetClipboardText(text ?? string.Empty);
}
