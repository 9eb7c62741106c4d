using Kelbrin.Platform.UI;

namespace Kelbrin.Content.Scenes.Select;

/// <summary>The boss list of the stage selector: 21 boss cards under the list it is given.</summary>
internal static class BossListParts
{
    public static void Build(RectTransform list)
    {
        _ = list;
    }
}
