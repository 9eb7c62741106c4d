using Kelbrin.Content.Art;
using Kelbrin.Content.Tables;

namespace Kelbrin.Content.Templates;

/// <summary>One species in play: number, egg line, stage, name, body plan and its class's evolution row.</summary>
internal sealed record DinoSpeciesEntry(int Species, int Line, int Stage, string Name, DinoBuild Build, DinoEvolution Evolution);
