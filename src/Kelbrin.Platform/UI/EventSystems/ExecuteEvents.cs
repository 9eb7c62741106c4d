using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.UI.EventSystems;

/// <summary>Finds the object that handles a pointer event and calls its handlers, under the world's exception policy.</summary>
internal static class ExecuteEvents
{
    /// <summary>The first object from <paramref name="start"/> up its parents with a live handler of type
    /// <typeparamref name="T"/>, or null.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? start)
        where T : class
    {
        for (var t = start is null || start.IsDestroyed ? null : start.transform; t is not null; t = t.parent)
        {
            if (HasHandler<T>(t.gameObject))
            {
                return t.gameObject;
            }
        }

        return null;
    }

    /// <summary>Calls <paramref name="call"/> on every live handler of <paramref name="go"/>; false when it has none.</summary>
    public static bool Execute<T>(World world, GameObject? go, PointerEventData data, Action<T, PointerEventData> call)
        where T : class
    {
        if (go is null || go.IsDestroyed)
        {
            return false;
        }

        var any = false;
        var components = go.ComponentList;

        // By index: a handler may add components to its own object.
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not T handler || !UIElements.IsLive(c))
            {
                continue;
            }

            any = true;
            try
            {
                call(handler, data);
            }
            catch (Exception ex) when (!world.RethrowExceptions)
            {
                world.ReportException(ex, $"{c.GetType().Name} pointer handler on '{go.name}'");
            }
        }

        return any;
    }

    private static bool HasHandler<T>(GameObject go)
        where T : class
    {
        foreach (var c in go.ComponentList)
        {
            if (c is T && UIElements.IsLive(c))
            {
                return true;
            }
        }

        return false;
    }
}
