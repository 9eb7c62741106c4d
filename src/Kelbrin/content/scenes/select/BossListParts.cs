using Kelbrin.Battle;
using Kelbrin.Platform.UI;

namespace Kelbrin.Content.Scenes.Select;

/// <summary>The boss list of the stage selector: the 21 boss cards in a row under the list it is given (the content
/// of a sideways scroll view about 420 canvas units high), which it sizes to hold them. The list carries the
/// <see cref="BossCardManager"/>; each card's place among its siblings is its boss number.</summary>
internal static class BossListParts
{
    public const float Gap = 14f;

    public static void Build(RectTransform list)
    {
        ArgumentNullException.ThrowIfNull(list);

        // Built switched off, so the cards first write themselves when the list shows, wired.
        var shown = list.gameObject.activeSelf;
        list.gameObject.SetActive(false);
        list.gameObject.AddComponent<BossCardManager>();
        var step = BossCardView.Size.x + Gap;
        var width = (BossCardManager.BossCount * step) + Gap;
        var height = Math.Max(list.sizeDelta.y, BossCardView.Size.y + (2f * Gap));
        list.sizeDelta = new Vector2(width, height);
        var left = -list.pivot.x * width;
        var middle = (0.5f - list.pivot.y) * height;
        for (var n = 0; n < BossCardManager.BossCount; n++)
        {
            BossCardView.Build(list, n, new Vector2(left + Gap + (BossCardView.Size.x / 2f) + (n * step), middle));
        }

        list.gameObject.SetActive(shown);
    }
}
