namespace Kelbrin.Platform.UI;

/// <summary>The argument a bound listener passes to its method.</summary>
public enum PersistentListenerMode
{
    /// <summary>The method takes no argument.</summary>
    Void,

    Int,

    String,

    /// <summary>An engine object (or nothing); the method's parameter takes that object's type.</summary>
    Object,
}
