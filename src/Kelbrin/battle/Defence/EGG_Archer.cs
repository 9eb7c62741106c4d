using Kelbrin.Platform.Physics;

namespace Kelbrin.Battle;

/// <summary>The egg archer: health grows more gently with the map, its hits are not counted on the damage counter,
/// and as the "boss" it pays crystals half the time, more on later maps and stages.</summary>
public sealed class EGG_Archer : Enemy_Archer
{
    protected override bool CountsDamage => false;

    protected override void Started()
    {
        var body = GetComponent<Rigidbody2D>();
        Debug.Log("thisspeed" + (body ? body!.velocity : Vector2.zero).ToString());
    }

    /// <summary>With chance 1 in 2: m + s + the template's count, not capped.</summary>
    public override int BossCrystals(int m, int s) => Random.Range(0, 2) == 1 ? m + s + thisCrst : 0;
}
