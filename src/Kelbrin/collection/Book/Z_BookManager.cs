namespace Kelbrin.Collection;

/// <summary>Marks the book screen's root; it holds nothing.</summary>
public sealed class Z_BookManager : Behaviour
{
}
