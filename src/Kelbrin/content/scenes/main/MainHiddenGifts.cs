using Kelbrin.Content.Art;
using Kelbrin.Economy.Events;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Rendering;

namespace Kelbrin.Content.Scenes.Main;

/// <summary>The hidden tap gifts: small pictures in the backdrop's soil, each with a press area a little larger than
/// itself, in front of the ground (so the ground never takes their press) and behind everything a target drops.</summary>
internal static class MainHiddenGifts
{
    public const string HolderName = "HiddenGifts";

    /// <summary>Nearer the camera than the ground and the walls.</summary>
    public const float Depth = -0.5f;

    /// <summary>Just in front of the backdrop's front layer.</summary>
    public const int SortingOrder = -14;

    public static readonly Vector2 PressSize = new(0.75f, 0.75f);

    public static void Build()
    {
        var holder = new GameObject(HolderName);
        foreach (var row in HiddenGiftTable.Rows)
        {
            var go = new GameObject(row.Object);
            go.transform.SetParent(holder.transform, false);
            go.transform.position = new Vector3(row.At.x, row.At.y, Depth);
            var picture = go.AddComponent<SpriteRenderer>();
            picture.sortingOrder = SortingOrder;
            picture.sprite = MainUi.OptionalSprite(row.Component == HiddenGiftTable.CrystalGift ? EventArt.HiddenCrystal : EventArt.HiddenSprout);
            var area = go.AddComponent<BoxCollider2D>();
            area.isTrigger = true;
            area.size = PressSize;
            if (row.Component == HiddenGiftTable.CrystalGift)
            {
                var gift = go.AddComponent<crystalService>();
                (gift.clickNumber, gift.rewardNumber) = (row.ClickNumber, row.RewardNumber);
            }
            else
            {
                var gift = go.AddComponent<hiddenHurbScrpt>();
                (gift.clickNumber, gift.rewardNumber, gift.rewardItem) = (row.ClickNumber, row.RewardNumber, row.RewardItem);
            }
        }
    }
}
