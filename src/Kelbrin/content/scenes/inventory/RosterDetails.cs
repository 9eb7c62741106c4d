using Kelbrin.Collection;
using Kelbrin.Content.Art;
using Kelbrin.Platform.UI;
using Kelbrin.State;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Content.Scenes.Inventory;

/// <summary>The selected dinosaur beside a roster grid: its large picture ("SideImg", with the species names), the
/// type icon, the name, "Lv.", health, attack and experience, wired to the grid's detail texts. Names are drawn as
/// typed (rich text off) and wrap onto a second line rather than run out of the panel.</summary>
internal static class RosterDetails
{
    /// <param name="parent">The panel the details go on; positions are relative to its centre.</param>
    /// <param name="picture">The large picture's centre; its side is <paramref name="pictureSize"/>.</param>
    /// <param name="textsLeft">The left edge of the text column; <paramref name="textsWidth"/> wide, from
    /// <paramref name="textsTop"/> down.</param>
    public static InvenSideImg Build(Component parent, InventoryManager grid, Vector2 picture, float pictureSize,
        float textsLeft, float textsTop, float textsWidth)
    {
        var frame = SceneKit.Picture(parent, "SideFrame", picture, new Vector2(pictureSize, pictureSize), RosterArt.Box);
        frame.type = Image.Type.Sliced;
        frame.raycastTarget = false;
        var sideImage = SceneKit.Element(frame, "SideImg", Vector2.zero, new Vector2(pictureSize - 28f, pictureSize - 28f))
            .gameObject.AddComponent<Image>();
        sideImage.preserveAspect = true;
        sideImage.raycastTarget = false;
        sideImage.enabled = false;
        var typeIcon = SceneKit.Element(frame, "TypeIcon", new Vector2((-pictureSize / 2f) + 24f, (pictureSize / 2f) - 24f),
            new Vector2(40f, 40f)).gameObject.AddComponent<Image>();
        typeIcon.preserveAspect = true;
        typeIcon.raycastTarget = false;
        typeIcon.enabled = false;

        var x = textsLeft + (textsWidth / 2f);
        var name = ScreenFrame.Body(parent, "DinoName", new Vector2(x, textsTop - 30f), new Vector2(textsWidth, 60f),
            string.Empty, TextAnchor.MiddleLeft, 24);
        name.supportRichText = false;
        MainFont(name);
        var level = ScreenFrame.Body(parent, "Level", new Vector2(x, textsTop - 82f), new Vector2(textsWidth, 36f),
            string.Empty, TextAnchor.MiddleLeft, 26);
        var hp = Row(parent, "Hp", RosterTexts.Health, x, textsTop - 124f, textsWidth);
        var atk = Row(parent, "Atk", RosterTexts.Attack, x, textsTop - 162f, textsWidth);
        var exp = Row(parent, "Exp", RosterTexts.Experience, x, textsTop - 200f, textsWidth);

        grid.SideImg = sideImage.gameObject;
        grid.img_type = typeIcon;
        grid.dinoname = name;
        grid.level = level;
        grid.hp = hp;
        grid.atk = atk;
        grid.exp = exp;

        var side = sideImage.gameObject.AddComponent<InvenSideImg>();
        side.Inventory = grid.gameObject;
        side.thisSprite = sideImage;
        side.img_type = typeIcon;
        var names = sideImage.gameObject.AddComponent<SpecScript>();
        names.spec = SpeciesNames();
        return side;
    }

    /// <summary>The display name of every species, from the species table.</summary>
    public static string[] SpeciesNames() =>
        Z_DataBase.instance is { } db && db && db.DinoSpecBase is { } table
            ? table.param.Select(p => p.name_s).ToArray()
            : [];

    /// <summary>A label on the left and its value on the right of one line.</summary>
    private static UIText Row(Component parent, string name, string[] label, float x, float y, float width)
    {
        var caption = ScreenFrame.Body(parent, name + "Label", new Vector2(x, y), new Vector2(width, 34f), ScreenTexts.In(label),
            TextAnchor.MiddleLeft, 20);
        caption.color = new Color(0.42f, 0.33f, 0.4f, 1f);
        Kelbrin.Content.Scenes.Main.MainUi.FitOneLine(caption, 14);
        return ScreenFrame.Body(parent, name, new Vector2(x, y), new Vector2(width, 34f), string.Empty, TextAnchor.MiddleRight, 22);
    }

    // A name may be in any script whatever the language: the font that covers them all.
    private static void MainFont(UIText text)
    {
        if (ScreenFrame.AllScriptsFont() is { } font)
        {
            text.font = font;
        }
    }
}
