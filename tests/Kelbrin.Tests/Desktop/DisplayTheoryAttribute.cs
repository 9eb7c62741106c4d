namespace Kelbrin.Tests.Desktop;

/// <summary>A theory that needs an X display; skipped with the reason without one (see <see cref="DisplayFactAttribute"/>).</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute() => Skip = TestDisplay.WhyNoDisplay;
}
