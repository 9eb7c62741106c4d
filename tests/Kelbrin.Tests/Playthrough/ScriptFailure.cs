namespace Kelbrin.Playthrough;

/// <summary>The game did not answer a scripted player the way a person would expect: a button missing, a screen that
/// never came, a figure that did not move. The message says what was on the screen at the time.</summary>
public sealed class ScriptFailure : Exception
{
    public ScriptFailure(string message)
        : base(message)
    {
    }

    public ScriptFailure(string message, Exception inner)
        : base(message, inner)
    {
    }
}
