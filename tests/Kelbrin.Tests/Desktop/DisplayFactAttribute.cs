using Kelbrin.Platform.Desktop;

namespace Kelbrin.Tests.Desktop;

/// <summary>A fact that needs an X display (and, with <see cref="NeedsFakeInput"/>, the XTEST extension to press
/// buttons and keys); without one it is skipped with the reason instead of crashing the test host.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    // Probed once per process: the runner makes these attributes on several threads at once, and concurrent XTEST
    // queries on separate connections corrupted the heap (the test host crashed later, in raylib or the JIT).
    private static readonly Lazy<DisplayProbe> s_display = new(X11Display.ProbeDefault);
    private static readonly Lazy<string?> s_fakeInputProblem = new(FakeInput.Unavailable);

    public DisplayFactAttribute() => Skip = NoDisplayReason;

    /// <summary>Why tests that need an X display are skipped; null when one can be opened.</summary>
    internal static string? NoDisplayReason => s_display.Value.Available ? null : $"No X display: {s_display.Value.Reason}.";

    public bool NeedsFakeInput
    {
        get => false;
        set
        {
            if (value && Skip is null && s_fakeInputProblem.Value is { } reason)
            {
                Skip = reason;
            }
        }
    }
}
