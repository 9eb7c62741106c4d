namespace Kelbrin.Tests.Desktop;

/// <summary>Every test that opens a window: raylib's state is global to the process and two windows at once crash the
/// test host, so these run one at a time, after the parallel tests.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
