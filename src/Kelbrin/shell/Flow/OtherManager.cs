namespace Kelbrin.Shell;

/// <summary>Marks the persistent object tagged "OtherManager" that carries the loading overlay and other managers.</summary>
public sealed class OtherManager : Behaviour
{
}
