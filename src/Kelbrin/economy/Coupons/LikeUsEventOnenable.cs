namespace Kelbrin.Economy;

/// <summary>Marks the "like us" event object; it has no behaviour of its own.</summary>
public sealed class LikeUsEventOnenable : Behaviour
{
}
