/*
 * Builds the two button rows of the main screen and the button that toggles them, and wires each
 * press to a component by method name. Two components on the hub serve the rows: an ExtraFunction
 * for the screen moves and an IfBtnClicked for the options and the menu toggle. The nest and save
 * buttons and the IfBtnClicked are left in MainParts, so Build has to run before the builders that
 * read them. The rows are handed to the IfBtnClicked only once they exist, and the battle and shop
 * buttons each get a level gate at the end.
 */
using Kelbrin.Platform.UI;
using Kelbrin.Play;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Content.Scenes.Main;

/// <summary>The menu hub's rows: the lower row of screen moves (nest, book, roster, shop, settings and the gated
/// battles), the upper row (auto fire, options, save) and the menu button that hides and shows both.</summary>
internal static class MainMenuRows
{
    public const float LowerRowY = -300f;
    public const float UpperRowY = 304f;
    public const float Spacing = 110f;

    public static void Build(Canvas canvas, GameObject hub, MainParts parts)
    {
        var moves = hub.AddComponent<ExtraFunction>();
        var camera = hub.AddComponent<IfBtnClicked>();
        parts.Hub = camera;

        var lower = SceneKit.Element(canvas, "lowerBtns", new Vector2(0f, LowerRowY), new Vector2(640f, 100f));
        // Each later button adds Spacing to x inside its own argument, so the order of the
        // statements is the order on screen: -275, -165, -55, 55, 165, 275, which is centred on
        // the row. Adding or removing a button means moving this start value by half a Spacing.
        var x = -275f;
        parts.NestButton = MainUi.IconButton(lower, "NestBtn", new Vector2(x, 0f), ScreenTexts.In(ScreenTexts.Nest), MainUi.MenuIcon("nest"), moves, nameof(ExtraFunction.GoNest));
        MainUi.IconButton(lower, "BookBtn", new Vector2(x += Spacing, 0f), ScreenTexts.In(ScreenTexts.Book), MainUi.MenuIcon("book"), moves, nameof(ExtraFunction.GoBook));
        MainUi.IconButton(lower, "InventoryBtn", new Vector2(x += Spacing, 0f), ScreenTexts.In(ScreenTexts.Inventory), MainUi.MenuIcon("inventory"), moves, nameof(ExtraFunction.GoInventory));
        var shop = MainUi.IconButton(lower, "ShopBtn", new Vector2(x += Spacing, 0f), ScreenTexts.In(ScreenTexts.Shop), MainUi.MenuIcon("shop"), moves, nameof(ExtraFunction.GoShop));
        MainUi.IconButton(lower, "SettingBtn", new Vector2(x += Spacing, 0f), ScreenTexts.In(ScreenTexts.Settings), MainUi.MenuIcon("setting"), moves, nameof(ExtraFunction.GoSetting));
        // The listener is bound to the instance that the static field holds while the scene is
        // built, so that field has to be set before Build runs.
        var battle = MainUi.IconButton(lower, "BattleBtn", new Vector2(x += Spacing, 0f), ScreenTexts.In(ScreenTexts.Battle), MainUi.MenuIcon("battle"),
            SubTowerScript.subTowerScript, nameof(SubTowerScript.LoadSelectStage));

        var upper = SceneKit.Element(canvas, "upperBtns", new Vector2(380f, UpperRowY), new Vector2(320f, 100f));
        // The pattern rules out null and the second test uses the platform object's own truth
        // value; without a live control tower the label starts as off.
        var autoOn = ControlTowerScript.instance is { } state && state && state.autoOn;
        // Gets no target here, because the AutoAttackButton that answers the press sits on the
        // button's own object and can only be added once the button exists.
        var auto = MainUi.IconButton(upper, "AutoAttackButton", new Vector2(-Spacing, 0f),
            MainUi.Translated(autoOn ? AutoAttackButton.OnText : AutoAttackButton.OffText, autoOn ? "Auto attack ON" : "Auto attack OFF"),
            MainUi.MenuIcon("battle"), null, null);
        var autoSwitch = auto.gameObject.AddComponent<AutoAttackButton>();
        auto.onClick.AddPersistentListener(autoSwitch, nameof(AutoAttackButton.AutoOnOff));
        var autoText = auto.transform.Find("Text")!.GetComponent<Text>()!;
        // The rename comes after the lookup above; from here on, a search for "Text" under this
        // button finds nothing.
        autoText.gameObject.name = "AutoOnOffTxt";
        autoText.fontSize = 14;
        autoText.lineSpacing = 0.9f;
        // The label gets a taller box for its two-part text, so the icon below is raised and
        // shrunk to make room for it.
        autoText.rectTransform.sizeDelta = new Vector2(78f, 42f);
        autoText.transform.localPosition = new Vector3(0f, -18f, 0f);
        var autoIcon = auto.transform.Find("Icon")!;
        autoIcon.localPosition = new Vector3(0f, 22f, 0f);
        autoIcon.GetComponent<Image>()!.rectTransform.sizeDelta = new Vector2(34f, 34f);
        autoSwitch.AutoOnOffTxt = autoText;
        MainUi.IconButton(upper, "OptionsBtn", Vector2.zero, MainUi.In(MainTexts.Options), MainUi.MenuIcon("setting"), camera, nameof(IfBtnClicked.GoSetting));
        // Built without a listener: MainPanels.BuildSaveBox adds the press later, when it receives
        // this button.
        parts.SaveButton = MainUi.IconButton(upper, "SaveBtn", new Vector2(Spacing, 0f), MainUi.In(MainTexts.Save), MainUi.MenuIcon("save"), null, null);

        var toggle = MainUi.IconButton(canvas, "MenuBtn", new Vector2(578f, LowerRowY), MainUi.In(MainTexts.Menu), MainUi.MenuIcon("menu"), camera,
            nameof(IfBtnClicked.Btn_Menu_Main));
        // Later siblings draw on top, so the toggle stays above what the canvas holds at this
        // point; anything built afterwards still draws over it.
        toggle.transform.SetAsLastSibling();
        camera.upperBtns = upper.gameObject;
        camera.lowerBtns = lower.gameObject;

        Gate(hub, "BattleGate", battle.gameObject, LevelOpenFunction.BattlesLimit);
        Gate(hub, "ShopGate", shop.gameObject, LevelOpenFunction.ShopLimit);
    }

    /// <summary>
    /// Puts the gate on an object of its own under the hub rather than on the button it controls,
    /// so the gate does not depend on that button being active. The limit is the level constant
    /// that belongs to the feature.
    /// </summary>
    private static void Gate(GameObject hub, string name, GameObject feature, int limit)
    {
        var holder = new GameObject(name);
        holder.transform.SetParent(hub.transform, false);
        var gate = holder.AddComponent<LevelOpenFunction>();
        gate.targetFunctionObject = feature;
        gate.LimitLv = limit;
    }
}
