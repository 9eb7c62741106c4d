namespace Kelbrin.Platform.Physics;

/// <summary>Which pairs of the 32 physics layers ignore each other (symmetric; every pair collides by default). Read
/// by every contact search, so a change takes effect at the next fixed step.</summary>
internal sealed class LayerCollisionMatrix
{
    private readonly uint[] _ignored = new uint[32];

    public void SetIgnore(int layer1, int layer2, bool ignore)
    {
        Check(layer1, nameof(layer1));
        Check(layer2, nameof(layer2));
        if (ignore)
        {
            _ignored[layer1] |= 1u << layer2;
            _ignored[layer2] |= 1u << layer1;
        }
        else
        {
            _ignored[layer1] &= ~(1u << layer2);
            _ignored[layer2] &= ~(1u << layer1);
        }
    }

    public bool GetIgnore(int layer1, int layer2)
    {
        Check(layer1, nameof(layer1));
        Check(layer2, nameof(layer2));
        return Ignores(layer1, layer2);
    }

    /// <summary>True when the two layers ignore each other; layers outside 0 … 31 ignore nothing.</summary>
    public bool Ignores(int layer1, int layer2) =>
        (uint)layer1 < 32 && (uint)layer2 < 32 && (_ignored[layer1] & (1u << layer2)) != 0;

    /// <summary>True when a layer ignores every layer, itself included: its shapes can never make a pair.</summary>
    public bool IgnoresAll(int layer) => (uint)layer < 32 && _ignored[layer] == uint.MaxValue;

    private static void Check(int layer, string name)
    {
        if ((uint)layer >= 32)
        {
            throw new ArgumentOutOfRangeException(name, layer, "Layers are numbered 0 to 31.");
        }
    }
}
