namespace Kelbrin.Content.Tables;

/// <summary>One enemy kind of "enemies.csv": the standard or egg archer, its template health, walking speed (negative:
/// toward −x), range, contact damage, shot (none for a charger) with its damage, term and speed, the rewards of a
/// kill, the push of a hit and its drawn size. The kind named "boss" ends the battle when it falls.</summary>
public sealed record EnemyRow(int Kind, string Name, bool EggArcher, float MaxHp, float Speed, float Range, int Damage,
    bool Shoots, float BulletPower, float ShootingTerm, float BulletSpeed, int Coin, int Crystals, int Exp, float BackWardX,
    float Size);
