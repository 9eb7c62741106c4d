namespace Kelbrin.Platform.Core;

/// <summary>A value that copies itself when its component is instantiated (for example a listener list whose
/// targets must point into the copy); the remap function maps references into the copied hierarchy.</summary>
public interface IDeepCopyable
{
    object DeepCopy(Func<object?, object?> remap);
}
