using System.Globalization;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Resources;

namespace Kelbrin.Shell;

/// <summary>The landscape layers of a backdrop: every time it is enabled, the sprites of "MapImage/" named by its
/// stem and 0, 1 or 2 go on its front, middle and back renderers. Without such a sprite a layer keeps its picture.</summary>
public sealed class MapManager : Behaviour
{
    public const string Folder = "MapImage";

    public List<SpriteRenderer?> FrontGround = new();
    public List<SpriteRenderer?> MidGround = new();
    public List<SpriteRenderer?> BackGround = new();

    /// <summary>The stem of this backdrop's sprite names.</summary>
    public string mapName = string.Empty;

    /// <summary>The stem of map <paramref name="map"/>'s layers.</summary>
    public static string StemOf(int map) => "m" + map.ToString(CultureInfo.InvariantCulture);

    protected override void OnEnable() => ApplyLayers();

    /// <summary>Puts the stem's layer sprites on the renderers.</summary>
    public void ApplyLayers()
    {
        foreach (var sprite in Resources.LoadAll<Sprite>(Folder))
        {
            var name = sprite.name[(sprite.name.LastIndexOf('/') + 1)..];
            if (name == mapName + "0")
            {
                Put(FrontGround, sprite);
            }
            else if (name == mapName + "1")
            {
                Put(MidGround, sprite);
            }
            else if (name == mapName + "2")
            {
                Put(BackGround, sprite);
            }
        }
    }

    private static void Put(List<SpriteRenderer?> renderers, Sprite sprite)
    {
        foreach (var r in renderers)
        {
            if (r)
            {
                r!.sprite = sprite;
            }
        }
    }
}
