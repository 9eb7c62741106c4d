namespace Kelbrin.Content.Tables;

/// <summary>One class of <see cref="DinoEvolutionTable"/>: its evolution levels and the show motion of its dinosaurs.</summary>
public sealed record DinoEvolution(string ClassName, int EvolLv1st, int EvolLv2nd, int EvolLv3rd, DinoMotion Motion);
