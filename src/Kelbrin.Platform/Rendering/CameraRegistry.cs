using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Rendering;

/// <summary>The live cameras of a world, by depth then in the order they became live.</summary>
internal sealed class CameraRegistry : WorldSystem
{
    public List<Camera> Cameras { get; } = new();

    public void Add(Camera c)
    {
        if (Cameras.Contains(c))
        {
            return;
        }

        var at = Cameras.FindIndex(x => x.depth > c.depth);
        Cameras.Insert(at < 0 ? Cameras.Count : at, c);
    }

    public void Remove(Camera c) => Cameras.Remove(c);
}
