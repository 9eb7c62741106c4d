using Kelbrin.TeamBattle;

namespace Kelbrin.Content.Tables;

/// <summary>One kind of team-battle unit of "units.csv": its team, how it fights, its attack distance and the damage
/// of one hit or shot, and its look (a dinosaur species number, or the name of an enemy drawing).</summary>
public sealed record UnitRow(string Name, int Team, MonsterType Type, float StoppingDistance, double AttackPower, string Look);
