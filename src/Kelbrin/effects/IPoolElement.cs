namespace Kelbrin.Effects;

/// <summary>A component that <see cref="Pool{T}"/> sets up again every time it hands it out.</summary>
public interface IPoolElement
{
    void Init();
}
