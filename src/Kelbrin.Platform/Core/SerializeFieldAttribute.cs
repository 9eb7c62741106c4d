namespace Kelbrin.Platform.Core;

/// <summary>A non-public field that is part of a component's authored values and is copied by
/// <see cref="Object.Instantiate{T}(T)"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute
{
}
