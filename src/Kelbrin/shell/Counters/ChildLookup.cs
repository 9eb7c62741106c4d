namespace Kelbrin.Shell;

/// <summary>A direct child by name for lookups made again on every refresh: unlike <see cref="Transform.Find"/>, which
/// splits its argument as a path, it allocates nothing.</summary>
internal static class ChildLookup
{
    public static Transform? Named(Transform parent, string name)
    {
        for (var i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i);
            if (child && string.Equals(child.gameObject.name, name, StringComparison.Ordinal))
            {
                return child;
            }
        }

        return null;
    }
}
