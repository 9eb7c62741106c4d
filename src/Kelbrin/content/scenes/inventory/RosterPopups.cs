using Kelbrin.Collection;
using Kelbrin.Platform.UI;

namespace Kelbrin.Content.Scenes.Inventory;

/// <summary>The roster screen's pop-ups: the release confirmation, the rename panel and the stat training window. Each
/// is a dim layer over the whole screen (so nothing behind it takes a press) holding a cream panel; its buttons are
/// children of the layer, so a close button hides the whole pop-up.</summary>
internal static class RosterPopups
{
    /// <summary>Coins per stat level: training a stat at level n costs <c>1000 × n</c> coins.</summary>
    public const float StatPricePerLevel = 1000f;

    private static readonly (string Name, string[] Label, string Method)[] s_stats =
    [
        ("Power", RosterTexts.Power, nameof(StatManager.plus_powerLevel)),
        ("Adrenaline", RosterTexts.Adrenaline, nameof(StatManager.plus_adrenalineLv)),
        ("CriticalRate", RosterTexts.CriticalRate, nameof(StatManager.plus_criticalRateLv)),
        ("CriticalPower", RosterTexts.CriticalPower, nameof(StatManager.plus_critPowerLv)),
    ];

    /// <summary>The confirmation: its button releases the handed slot and closes it; "Cancel" only closes it.</summary>
    public static GameObject Release(Canvas canvas, ReleaseButton opener)
    {
        var layer = Layer(canvas, "PopUpRelease", new Vector2(560f, 300f));
        ScreenFrame.Body(layer, "Question", new Vector2(0f, 50f), new Vector2(480f, 120f), ScreenTexts.In(RosterTexts.ReleaseQuestion), TextAnchor.MiddleCenter, 24);
        var confirm = Plain(layer, "ReleaseConfirmBtn", new Vector2(-120f, -80f), new Vector2(200f, 64f), ScreenTexts.In(RosterTexts.Release));
        var confirmRelease = confirm.gameObject.AddComponent<ReleaseButton>();
        confirm.onClick.AddPersistentListener(confirmRelease, nameof(ReleaseButton.releaseChar));
        confirm.onClick.AddPersistentListener(confirmRelease, nameof(ReleaseButton.ReleaseButtonActiveFalse));
        var cancel = Plain(layer, "ReleaseCancelBtn", new Vector2(120f, -80f), new Vector2(200f, 64f), ScreenTexts.In(RosterTexts.Cancel));
        var cancelRelease = cancel.gameObject.AddComponent<ReleaseEggs>();
        cancel.onClick.AddPersistentListener(cancelRelease, nameof(ReleaseEggs.ReleaseButtonActiveFalse));
        opener.PopUpRelease = layer.gameObject;
        opener.ReleaseButton_ForInvenNumber = confirmRelease;
        layer.gameObject.SetActive(false);
        return layer.gameObject;
    }

    /// <summary>The rename panel with its field (at most <see cref="RenameDino.NameLimit"/> units) and "OK".</summary>
    public static GameObject Rename(Canvas canvas, RenameDino rename)
    {
        var layer = Layer(canvas, "RenamePanel", new Vector2(560f, 300f));
        ScreenFrame.Title(layer, "Title", new Vector2(0f, 95f), new Vector2(500f, 56f), ScreenTexts.In(RosterTexts.RenameTitle));
        var input = NameField.Build(layer, new Vector2(0f, 15f), 460f);

        var ok = ScreenFrame.TextButton(layer, "RenameEnterBtn", new Vector2(-120f, -85f), new Vector2(200f, 64f), "OK", rename, nameof(RenameDino.RenameEnd));
        _ = ok;
        var cancel = Plain(layer, "RenameCancelBtn", new Vector2(120f, -85f), new Vector2(200f, 64f), ScreenTexts.In(RosterTexts.Cancel));
        var close = cancel.gameObject.AddComponent<ReleaseEggs>();
        cancel.onClick.AddPersistentListener(close, nameof(ReleaseEggs.ReleaseButtonActiveFalse));
        rename.renamePanel = layer.gameObject;
        rename.inputField = input;
        layer.gameObject.SetActive(false);
        return layer.gameObject;
    }

    /// <summary>The training window: a row per stat with its level, its price in coins and its "Train" button.</summary>
    public static GameObject Stats(Canvas canvas, StatManager toggle)
    {
        var layer = Layer(canvas, "StatWindow", new Vector2(640f, 430f));
        ScreenFrame.Title(layer, "Title", new Vector2(0f, 165f), new Vector2(560f, 56f), ScreenTexts.In(RosterTexts.Training));
        for (var k = 0; k < s_stats.Length; k++)
        {
            var (name, label, method) = s_stats[k];
            var y = 95f - (k * 70f);
            var caption = ScreenFrame.Body(layer, name + "Label", new Vector2(-185f, y), new Vector2(210f, 50f), ScreenTexts.In(label), TextAnchor.MiddleLeft, 22);
            Kelbrin.Content.Scenes.Main.MainUi.FitOneLine(caption, 14);
            var level = ScreenFrame.Body(layer, name + "Level", new Vector2(-30f, y), new Vector2(90f, 50f), string.Empty, TextAnchor.MiddleCenter, 22);
            SceneKit.Picture(layer, name + "CoinIcon", new Vector2(40f, y), new Vector2(30f, 30f), "Art/Icon/coin").raycastTarget = false;
            var price = ScreenFrame.Body(layer, name + "Price", new Vector2(110f, y), new Vector2(110f, 50f), string.Empty, TextAnchor.MiddleLeft, 22);
            var button = Plain(layer, name + "Btn", new Vector2(235f, y), new Vector2(130f, 56f), ScreenTexts.In(RosterTexts.Train));
            Kelbrin.Content.Scenes.Main.MainUi.FitOneLine(ScreenFrame.LabelOf(button), 14);
            var stat = button.gameObject.AddComponent<StatManager>();
            stat.k = k;
            stat.levelText = level;
            stat.PriceText = price;
            stat.thisButton = button;
            stat.pricePerLevel = StatPricePerLevel;
            stat.StatWindow = layer.gameObject;
            button.onClick.AddPersistentListener(stat, method);
        }

        var close = ScreenFrame.TextButton(layer, "StatCloseBtn", new Vector2(0f, -175f), new Vector2(200f, 56f), ScreenTexts.In(ScreenTexts.Close), toggle, nameof(StatManager.setStatWindow));
        _ = close;
        toggle.StatWindow = layer.gameObject;
        layer.gameObject.SetActive(false);
        return layer.gameObject;
    }

    /// <summary>The dim full-screen layer with its centred panel as first child.</summary>
    private static Image Layer(Canvas canvas, string name, Vector2 panelSize)
    {
        var layer = SceneKit.Box(canvas, name, Vector2.zero, new Vector2(1600f, 1000f), new Color(0.1f, 0.06f, 0.12f, 0.5f));
        UiKit.Panel(layer, "Panel", Vector2.zero, panelSize).raycastTarget = false;
        return layer;
    }

    /// <summary>A button with a body-font label and no listener yet.</summary>
    internal static Button Plain(Component parent, string name, Vector2 position, Vector2 size, string label)
    {
        var button = UiKit.PlainButton(parent, name, position, size, label);
        ScreenFrame.UseBodyFont(ScreenFrame.LabelOf(button));
        return button;
    }
}
