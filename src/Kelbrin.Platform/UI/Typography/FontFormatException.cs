namespace Kelbrin.Platform.UI.Typography;

/// <summary>Thrown when a font file is not a single TrueType/OpenType font or is damaged (a table or offset runs past
/// the end of the file, a required table is missing). The message names the file.</summary>
public sealed class FontFormatException : IOException
{
    public FontFormatException(string fontName, string problem)
        : base($"Font '{fontName}' cannot be read: {problem}.")
    {
        FontName = fontName;
    }

    /// <summary>The file name (or the name the caller gave the font data).</summary>
    public string FontName { get; }
}
