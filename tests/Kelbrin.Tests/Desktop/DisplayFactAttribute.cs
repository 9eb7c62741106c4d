namespace Kelbrin.Tests.Desktop;

/// <summary>A fact that needs an X display (and, with <see cref="NeedsFakeInput"/>, the XTEST extension to press
/// buttons and keys); without one it is skipped with the reason (shown by <c>dotnet test</c> at normal verbosity)
/// instead of crashing the test host.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (TestDisplay.WhyNoDisplay is { } reason)
        {
            Skip = reason;
        }
    }

    public bool NeedsFakeInput
    {
        get => false;
        set
        {
            if (value && Skip is null && TestDisplay.WhyNoFakeInput is { } reason)
            {
                Skip = reason;
            }
        }
    }
}
