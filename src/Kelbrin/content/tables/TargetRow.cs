namespace Kelbrin.Content.Tables;

/// <summary>One main-screen target's values from "targets.csv": its name, health multiplier, kill experience,
/// damage to the dinosaur, template health (used only by the high-level rule) and which helper box it drops.</summary>
public sealed record TargetRow(int Index, string Name, float EnemyNumber, float RewardExp, int DamageOfThis, float MaxHp,
    float CurrentHp, bool SuperPowerHelper);
