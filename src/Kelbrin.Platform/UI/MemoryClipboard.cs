namespace Kelbrin.Platform.UI;

/// <summary>A clipboard held in memory, for headless worlds and tests.</summary>
public sealed class MemoryClipboard : IClipboard
{
    private string _text = string.Empty;

    public string GetText() => _text;

    public void SetText(string text) => _text = text ?? string.Empty;
}
