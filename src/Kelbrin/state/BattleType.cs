namespace Kelbrin.State;

/// <summary>The kind of the next battle, chosen on the stage or boss cards.</summary>
public enum BattleType
{
    Defence = 0,
    Boss = 1,
}
