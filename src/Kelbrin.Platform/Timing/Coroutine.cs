using System.Collections;
using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Timing;

/// <summary>A running routine: the handle returned by <see cref="Behaviour.StartCoroutine(IEnumerator)"/>. Yielding a
/// handle from another routine waits for it to end.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal Coroutine(Behaviour owner, IEnumerator body, string? methodName)
    {
        Owner = owner;
        Body = body;
        MethodName = methodName;
    }

    internal Behaviour Owner { get; }
    internal IEnumerator Body { get; }
    internal string? MethodName { get; }
    internal bool Done { get; set; }
    internal bool Stopped { get; set; }
    internal WaitKind Kind { get; set; }
    internal double Due { get; set; }
    internal Func<bool>? Predicate { get; set; }
    internal bool Negate { get; set; }
    internal CustomYieldInstruction? Custom { get; set; }
    internal Coroutine? Waiter { get; set; }
    internal int YieldFrame { get; set; }

    /// <summary>True once the routine has ended or was stopped.</summary>
    public bool IsFinished => Done || Stopped;
}
