using Kelbrin.Platform.UI.Typography;

namespace Kelbrin.Platform.UI;

/// <summary>One font file of a <see cref="FontLibrary"/>: the id text runs name it by, where it lies on disk (the
/// desktop backend loads it from there with the codepoints the texts use) and its parsed metrics.</summary>
public sealed record FontFile(int Id, string Path, TrueTypeFont Metrics);
