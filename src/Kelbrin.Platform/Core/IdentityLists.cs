namespace Kelbrin.Platform.Core;

/// <summary>Finds and removes entries of engine lists by identity. A list's own Remove and IndexOf compare through
/// <see cref="Object.Equals(object?)"/>, under which every destroyed object equals every other one, so they could take
/// out the wrong destroyed entry; they are also slower on the lists walked every frame.</summary>
internal static class IdentityLists
{
    public static int IndexOfSame<T>(this List<T> list, T item)
        where T : class
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], item))
            {
                return i;
            }
        }

        return -1;
    }

    public static bool RemoveSame<T>(this List<T> list, T item)
        where T : class
    {
        var i = list.IndexOfSame(item);
        if (i < 0)
        {
            return false;
        }

        list.RemoveAt(i);
        return true;
    }
}
