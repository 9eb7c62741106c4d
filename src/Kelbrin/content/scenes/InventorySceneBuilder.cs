using Kelbrin.Collection;
using Kelbrin.Content.Scenes.Inventory;
using Kelbrin.Platform.UI;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Content.Scenes;

/// <summary>
/// The scene "Inventory": the roster. On the left the grid of 30 boxes (five a row, the sixth row scrolls into view);
/// on the right the selected dinosaur with its picture and numbers, the two herbs with their counts, and the rename,
/// training and release buttons. Stat training costs <c>1000 × the stat's level</c> coins
/// (<see cref="RosterPopups.StatPricePerLevel"/>). The back button leads to the main screen.
/// </summary>
public static class InventorySceneBuilder
{
    public const string Name = "Inventory";

    public static void Build()
    {
        var canvas = ScreenFrame.HubScreen(ScreenTexts.Inventory, currency: true, isHub: true);
        var grid = RosterGrid.Build(canvas, new Vector2(-300f, -40f), new Vector2(600f, 560f), 5, 104f, 10f).Grid;

        var panel = UiKit.Panel(canvas, "DetailPanel", new Vector2(330f, -40f), new Vector2(560f, 560f));
        panel.raycastTarget = false;
        var side = RosterDetails.Build(panel, grid, new Vector2(-140f, 140f), 220f, -10f, 260f, 260f);
        var power = ScreenFrame.Body(panel, "DinoPower", new Vector2(0f, -10f), new Vector2(500f, 34f), string.Empty,
            TextAnchor.MiddleCenter, 20);
        side.dinoPower = power;

        var herbs = panel.gameObject.AddComponent<Inventory_Herb_Manager>();
        herbs.t_herb_Number = Herb(panel, herbs, "Herb", RosterTexts.Herb, RosterTexts.HerbHint, -132f, 0);
        herbs.t_goldHerb_Number = Herb(panel, herbs, "GoldHerb", RosterTexts.GoldHerb, RosterTexts.GoldHerbHint, 132f, 1);

        var rename = panel.gameObject.AddComponent<RenameDino>();
        var renameButton = ScreenFrame.TextButton(panel, "RenameBtn", new Vector2(-180f, -225f), new Vector2(160f, 60f),
            ScreenTexts.In(RosterTexts.Rename), rename, nameof(RenameDino.RenameStart));
        var trainingButton = RosterPopups.Plain(panel, "TrainingBtn", new Vector2(0f, -225f), new Vector2(160f, 60f),
            ScreenTexts.In(RosterTexts.Training));
        var toggle = trainingButton.gameObject.AddComponent<StatManager>();
        trainingButton.onClick.AddPersistentListener(toggle, nameof(StatManager.setStatWindow));
        var releaseButton = RosterPopups.Plain(panel, "ReleaseBtn", new Vector2(180f, -225f), new Vector2(160f, 60f),
            ScreenTexts.In(RosterTexts.Release));
        var release = releaseButton.gameObject.AddComponent<ReleaseButton>();
        releaseButton.onClick.AddPersistentListener(release, nameof(ReleaseButton.ReleaseButtonActive));
        foreach (var button in new[] { renameButton, trainingButton, releaseButton })
        {
            Kelbrin.Content.Scenes.Main.MainUi.FitOneLine(ScreenFrame.LabelOf(button), 14);
        }

        RosterPopups.Stats(canvas, toggle);
        RosterPopups.Release(canvas, release);
        RosterPopups.Rename(canvas, rename);
    }

    /// <summary>A herb card: its name, what it does, the count and the "Feed" button (argument 0 or 1).</summary>
    private static UIText Herb(Image panel, Inventory_Herb_Manager herbs, string name, string[] label, string[] hint,
        float x, int argument)
    {
        var card = SceneKit.Box(panel, name + "Card", new Vector2(x, -100f), new Vector2(250f, 140f), new Color(0.96f, 0.89f, 0.74f, 1f));
        card.raycastTarget = false;
        Kelbrin.Content.Scenes.Main.MainUi.FitOneLine(
            ScreenFrame.Body(card, "Name", new Vector2(0f, 48f), new Vector2(230f, 32f), ScreenTexts.In(label), TextAnchor.MiddleCenter, 22), 14);
        var hintText = ScreenFrame.Body(card, "Hint", new Vector2(0f, 16f), new Vector2(230f, 28f), ScreenTexts.In(hint), TextAnchor.MiddleCenter, 18);
        hintText.color = new Color(0.42f, 0.33f, 0.4f, 1f);
        Kelbrin.Content.Scenes.Main.MainUi.FitOneLine(hintText, 12);
        var count = ScreenFrame.Body(card, "Count", new Vector2(-62f, -34f), new Vector2(100f, 44f), "0", TextAnchor.MiddleCenter, 26);
        var feed = RosterPopups.Plain(card, "FeedBtn", new Vector2(55f, -34f), new Vector2(120f, 52f), ScreenTexts.In(RosterTexts.Feed));
        Kelbrin.Content.Scenes.Main.MainUi.FitOneLine(ScreenFrame.LabelOf(feed), 12);
        feed.onClick.AddPersistentListener(herbs, nameof(Inventory_Herb_Manager.HerbBtn), argument);
        return count;
    }
}
