namespace Kelbrin.Battle;

/// <summary>The boss list: the species of each of the 21 bosses, in list order, and the boss store the cards read.
/// Its cards are the children of one list object, each at its boss number among its siblings.</summary>
public sealed class BossCardManager : Behaviour
{
    /// <summary>How many bosses the list offers.</summary>
    public const int BossCount = 21;

    /// <summary>The species of each boss, by boss number; the boss's egg line is its species / 5.</summary>
    public static readonly int[] DefaultBossImageNumber =
        [1, 7, 72, 12, 107, 117, 2, 52, 102, 37, 67, 92, 82, 112, 62, 42, 142, 77, 127, 122, 47];

    public int[] BossImageNumber = [.. DefaultBossImageNumber];

    /// <summary>The store, cached when the list is created.</summary>
    public BossSave? theBossSave;

    protected override void Awake() => theBossSave = BossSave.instance;

    /// <summary>The species of boss <paramref name="n"/>; 0 outside the list.</summary>
    public int SpeciesOf(int n) => n >= 0 && n < BossImageNumber.Length ? BossImageNumber[n] : 0;
}
