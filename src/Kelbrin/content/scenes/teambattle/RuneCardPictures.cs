using Kelbrin.Content.Art;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;

namespace Kelbrin.Content.Scenes.TeamBattle;

/// <summary>The four pictures of a rune card laid out in a frame of a given size: the frame itself, the grade badge in
/// its top-left corner, the rune in the middle and the star row below it. Until a card is filled it shows grade 0's
/// frame and no rune.</summary>
internal readonly record struct RuneCardPictures(Image Card, Image Grade, Image Rune, Image Stars)
{
    public static RuneCardPictures Build(Component parent, string name, Vector2 position, Vector2 size, bool resultFrame = false)
    {
        var card = SceneKit.Picture(parent, name, position, size, resultFrame ? RuneArt.ResultCard(0) : RuneArt.Card(0));
        var w = size.x;
        var h = size.y;
        var badge = w * 0.3f;
        var grade = SceneKit.Picture(card, "Grade", new Vector2((-w / 2f) + (badge * 0.62f), (h / 2f) - (badge * 0.62f)),
            new Vector2(badge, badge), RuneArt.Badge(0));
        var rune = SceneKit.Picture(card, "Rune", new Vector2(0f, h * 0.06f), new Vector2(w * 0.56f, w * 0.56f), RuneArt.PowerRune(0));
        rune.sprite = null;
        rune.preserveAspect = true;
        var stars = SceneKit.Picture(card, "Stars", new Vector2(0f, (-h / 2f) + (h * 0.3f)), new Vector2(w * 0.7f, w * 0.14f), RuneArt.Stars(0));
        stars.preserveAspect = true;
        foreach (var image in new[] { grade, rune, stars })
        {
            image.raycastTarget = false;
        }

        return new RuneCardPictures(card, grade, rune, stars);
    }

    /// <summary>The pictures a scene gives the rune screen's manager, in the order of the grades and steps.</summary>
    public static Sprite?[] Sprites(Func<int, string> path, int count)
    {
        var sprites = new Sprite?[count];
        for (var i = 0; i < count; i++)
        {
            sprites[i] = Resources.Load<Sprite>(path(i));
        }

        return sprites;
    }
}
