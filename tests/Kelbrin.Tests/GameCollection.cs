namespace Kelbrin.Tests;

/// <summary>Every test that runs the game itself: the game's instances are static fields shared by the whole process,
/// so these tests run one at a time, after the parallel tests.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameCollection
{
    public const string Name = "Game";
}
