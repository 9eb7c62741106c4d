namespace Kelbrin.Battle;

/// <summary>The battle scene's controller, reached by every battle component through <see cref="battleCT"/>.</summary>
public sealed class BattleScnee_CT : Behaviour
{
    /// <summary>The running battle's controller; reads as missing outside a battle.</summary>
    public static BattleScnee_CT? battleCT;

    /// <summary>This battle carries an egg, granted after a victory.</summary>
    public bool eggSpawns;

    protected override void Awake() => battleCT = this;
}
