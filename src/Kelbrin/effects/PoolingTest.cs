namespace Kelbrin.Effects;

/// <summary>Does nothing.</summary>
public sealed class PoolingTest : Behaviour
{
}
