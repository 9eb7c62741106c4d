namespace Kelbrin.Platform.Core;

/// <summary>What happens when a hook, routine step or delayed call throws.</summary>
public enum ExceptionPolicy
{
    /// <summary>The exception leaves the frame (tests see it).</summary>
    Rethrow,

    /// <summary>Only that callback or routine ends; the exception is logged and the game goes on.</summary>
    LogAndContinue,
}
