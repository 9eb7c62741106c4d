using Kelbrin.Platform.UI;
using Kelbrin.Content.Art;
using Kelbrin.TeamBattle;

namespace Kelbrin.Content.Scenes.TeamBattle;

/// <summary>The scene "Z_Runes": the rune inventory of one kind at a time (power or speed, 35 cards each) with its
/// free-draw buttons, the window of a selected rune, the draw window, the layer's save keeper, and a back button to
/// the team-battle hub.</summary>
public static class RuneSceneBuilder
{
    public const string Name = Z_MainSceneManager.RuneScene;

    public static void Build()
    {
        // The save keeper comes first, so the rune manager finds it when it wakes.
        new GameObject("Z_SaveNLoad").AddComponent<Z_SaveNLoad>();
        var canvas = ScreenFrame.Build(ScreenTexts.In(RuneTexts.Title));
        var moves = canvas.gameObject.AddComponent<Z_MainSceneManager>();
        ScreenFrame.BackButton(canvas, moves, nameof(Z_MainSceneManager.GO_ZMAIN));

        var runes = new GameObject("InventoryManager_Rune").AddComponent<InventoryManager_Rune>();
        runes.grade_Spr = RuneCardPictures.Sprites(RuneArt.Badge, RuneArt.Grades);
        runes.card_Spr = RuneCardPictures.Sprites(RuneArt.Card, RuneArt.Grades);
        runes.card_Spr_rect = RuneCardPictures.Sprites(RuneArt.ResultCard, RuneArt.Grades);
        runes.star_Spr = RuneCardPictures.Sprites(RuneArt.Stars, RuneArt.Steps);
        runes.powerRune_Spr = RuneCardPictures.Sprites(RuneArt.PowerRune, RuneArt.Steps);
        runes.speedRune_Spr = RuneCardPictures.Sprites(RuneArt.SpeedRune, RuneArt.Steps);

        var gacha = RuneGachaWindow.Build(canvas);
        var slots = new List<Slot_Rune_Inventory>();
        runes.kindPages = [RuneInventoryPage.Build(canvas, 0, gacha, slots), RuneInventoryPage.Build(canvas, 1, gacha, slots)];
        runes.Slot_Runes = slots.ToArray();
        runes.kindTabs = [KindTab(canvas, runes, "PowerTab", 240f, RuneTexts.Power, 0), KindTab(canvas, runes, "SpeedTab", 480f, RuneTexts.Speed, 1)];
        runes.ShowKind(0);
        var hint = UiKit.Panel(canvas, "HintPanel", new Vector2(360f, -160f), new Vector2(480f, 70f));
        hint.raycastTarget = false;
        ScreenFrame.Body(hint, "Hint", Vector2.zero, new Vector2(450f, 56f), ScreenTexts.In(RuneTexts.PickRune));

        runes.RuneUpgradePanel = RuneUpgradeWindow.Build(canvas, runes);

        // The windows cover the screen, its tabs included.
        gacha.GachaWindow!.transform.SetAsLastSibling();
    }

    private static Image KindTab(Canvas canvas, InventoryManager_Rune runes, string name, float x, string[] label, int kind)
    {
        var button = UiKit.PlainButton(canvas, name, new Vector2(x, 215f), new Vector2(220f, 62f), ScreenTexts.In(label));
        button.onClick.AddPersistentListener(runes, nameof(InventoryManager_Rune.ShowKind), kind);
        var text = ScreenFrame.LabelOf(button);
        ScreenFrame.UseBodyFont(text);
        Main.MainUi.FitOneLine(text, 14);
        return button.GetComponent<Image>()!;
    }
}
