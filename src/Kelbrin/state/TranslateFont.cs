namespace Kelbrin.State;

/// <summary>A label's fixed font choice, used in place of the language's font.</summary>
public enum TranslateFont
{
    Default = 0,
    BoldFont = 1,
    SandolFont = 2,
    KoreanFont = 3,
    ThaiFont = 4,
}
