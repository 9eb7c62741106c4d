/*
 * Builds the hub by code, and the order of the steps matters. The save keeper and the scene
 * manager are created as objects of their own, and the manager then serves as the target of the
 * battle, rune, item and card buttons, which name its methods through nameof. The item bag is
 * built before the button that opens it, because that button's listener carries the bag as its
 * argument.
 */
using Kelbrin.Content.Scenes.Main;
using Kelbrin.Platform.UI;
using Kelbrin.TeamBattle;

namespace Kelbrin.Content.Scenes.TeamBattle;

/// <summary>The scene "Z_Main", the team-battle hub: the battle button, the rune screen and the item bag, the card
/// screen, the layer's save keeper, and a back button to the main screen.</summary>
public static class ZMainSceneBuilder
{
    /// <summary>
    /// Taken from the manager's own constant, so the scene's name and the name used to reach it
    /// can't drift apart.
    /// </summary>
    public const string Name = Z_MainSceneManager.MainScene;

    public static void Build()
    {
        new GameObject("Z_SaveNLoad").AddComponent<Z_SaveNLoad>();
        var canvas = ScreenFrame.BattleRouteScreen(ZMainTexts.Title, battleCurrency: false);
        var moves = new GameObject("Z_MainSceneManager").AddComponent<Z_MainSceneManager>();

        var battle = ScreenFrame.TextButton(canvas, "BattleBtn", new Vector2(-290f, -30f), new Vector2(520f, 420f),
            ScreenTexts.In(ZMainTexts.Battle), moves, nameof(Z_MainSceneManager.GO_BATTLE));
        // Sliced drawing keeps the sprite's borders unstretched on a button as large as 520 by
        // 420.
        battle.GetComponent<Image>()!.type = Image.Type.Sliced;
        // The label moves below the centre to make room for the icon: the icon covers y -30 to
        // 130, the label -125 to -55 and the line under it -170 to -130.
        var label = ScreenFrame.LabelOf(battle);
        (label.rectTransform.sizeDelta, label.transform.localPosition, label.fontSize) = (new Vector2(480f, 70f), new Vector3(0f, -90f, 0f), 44);
        MainUi.FitOneLine(label, 20);
        var icon = SceneKit.Picture(battle, "Icon", new Vector2(0f, 50f), new Vector2(160f, 160f), MainUi.MenuIcon("battle"));
        icon.preserveAspect = true;
        icon.raycastTarget = false;
        var sub = ScreenFrame.Body(battle, "Endless", new Vector2(0f, -150f), new Vector2(480f, 40f), ScreenTexts.In(ZMainTexts.Endless));
        MainUi.FitOneLine(sub, 14);

        // The right column steps down by 150 (120, -30, -180); with buttons 110 high that leaves
        // gaps of 40.
        var runes = ScreenFrame.TextButton(canvas, "RunesBtn", new Vector2(300f, 120f), new Vector2(460f, 110f),
            ScreenTexts.In(ZMainTexts.Runes), moves, nameof(Z_MainSceneManager.GO_RUNES));
        MainUi.FitOneLine(ScreenFrame.LabelOf(runes), 14);

        var bag = ItemBagWindow.Build(canvas, moves);
        var items = UiKit.PlainButton(canvas, "ItemsBtn", new Vector2(300f, -30f), new Vector2(460f, 110f), ScreenTexts.In(ZMainTexts.Items));
        items.onClick.AddPersistentListener(moves, nameof(Z_MainSceneManager.ACTIVE_TRUE_WINDOW), bag);
        ScreenFrame.UseBodyFont(ScreenFrame.LabelOf(items));
        MainUi.FitOneLine(ScreenFrame.LabelOf(items), 14);
        var cards = ScreenFrame.TextButton(canvas, "CardsBtn", new Vector2(300f, -180f), new Vector2(460f, 110f),
            ScreenTexts.In(ZMainTexts.Cards), moves, nameof(Z_MainSceneManager.GO_CARDS));
        MainUi.FitOneLine(ScreenFrame.LabelOf(cards), 14);
        // Later siblings draw on top, so the bag, built before the item and card buttons, must
        // move to the end to cover them when open.
        bag.transform.SetAsLastSibling();
    }
}
