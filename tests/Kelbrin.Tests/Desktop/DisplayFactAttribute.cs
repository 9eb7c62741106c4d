using Kelbrin.Platform.Desktop;

namespace Kelbrin.Tests.Desktop;

/// <summary>A fact that needs an X display (and, with <see cref="NeedsFakeInput"/>, the XTEST extension to press
/// buttons and keys); without one it is skipped with the reason instead of crashing the test host.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    // Probed once per process: the runner makes these attributes on several threads at once, and concurrent XTEST
    // queries on separate connections corrupted the heap (the test host crashed later, in raylib or the JIT).
    // The probe's connection stays open for the whole run: with it the X server never loses its last client when a
    // test closes its window, so it never resets under the next test's window (X11Connection).
    private static readonly Lazy<DisplayProbe> s_display = new(HoldDisplay);
    private static X11Connection? s_held;
    private static readonly Lazy<string?> s_fakeInputProblem = new(FakeInput.Unavailable);

    public DisplayFactAttribute() => Skip = NoDisplayReason;

    /// <summary>Why tests that need an X display are skipped; null when one can be opened.</summary>
    internal static string? NoDisplayReason => s_display.Value.Available ? null : $"No X display: {s_display.Value.Reason}.";

    private static DisplayProbe HoldDisplay()
    {
        s_held = X11Connection.TryOpen(Environment.GetEnvironmentVariable("DISPLAY"), out var failure);
        return s_held is null ? DisplayProbe.Unavailable(failure!) : DisplayProbe.Open;
    }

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
