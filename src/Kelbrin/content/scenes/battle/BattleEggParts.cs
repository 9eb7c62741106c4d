using Kelbrin.Collection;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Content.Scenes.Battle;

/// <summary>
/// A defence battle's egg on a battle canvas: the egg shown during the battle ("BattleEgg"), the pop-up of an egg
/// received ("Alarms_get", text 408) and of a full nest ("Alarms_full", text 404), each with the egg's picture and a
/// close button, and the component that decides, rolls and grants the egg. Where these sit on the battle screen is
/// the battle screen's choice: the egg goes where it is told, the pop-ups open in the middle.
/// </summary>
internal static class BattleEggParts
{
    public static readonly Vector2 EggSize = new(72f, 86f);
    public static readonly Vector2 PopupSize = new(520f, 320f);
    public static readonly Vector2 PopupEggSize = new(100f, 120f);

    public static BattleSceneEggSpawn Build(Component canvas, Vector2 eggAt)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var holder = SceneKit.Element(canvas, "BattleSceneEggSpawn", Vector2.zero, Vector2.zero);
        var egg = SceneKit.Box(canvas, "BattleEgg", eggAt, EggSize, Color.white);
        egg.preserveAspect = true;
        egg.raycastTarget = false;

        var get = Popup(canvas, "Alarms_get", 408, "You got an egg! Check the nest.", out var getImage);
        var full = Popup(canvas, "Alarms_full", NestSpots.NestFullText, "The nest is full!", out var fullImage);

        // The component wakes after the authoring, with its objects in place.
        var spawn = holder.gameObject.AddComponent<BattleSceneEggSpawn>();
        spawn.ActiveObj = egg.gameObject;
        spawn.EGG_IMG = egg;
        spawn.EGG_IMG_ALARM = getImage;
        spawn.EGG_IMG_ALARM_full = fullImage;
        spawn.Alarms_get = get;
        spawn.Alarms_full = full;
        spawn.eggsprite = Z_SpeciesManager.instance is { } species && species ? species.EggSprites : [];
        return spawn;
    }

    private static GameObject Popup(Component canvas, string name, int text, string english, out Image eggImage)
    {
        var panel = UiKit.Panel(canvas, name, new Vector2(0f, 20f), PopupSize);
        eggImage = SceneKit.Box(panel, "EggImg", new Vector2(0f, 60f), PopupEggSize, Color.white);
        eggImage.preserveAspect = true;
        eggImage.raycastTarget = false;
        var words = UiKit.Body(panel, "Text", new Vector2(0f, -35f), new Vector2(480f, 60f), Translated(text, english));
        words.raycastTarget = false;
        var close = UiKit.PlainButton(panel, "CloseBtn", new Vector2(0f, -110f), new Vector2(200f, 52f), ScreenTexts.In(ScreenTexts.Close));
        var clicks = close.gameObject.AddComponent<IfBtnClicked>();
        close.onClick.AddPersistentListener(clicks, nameof(IfBtnClicked.setactiveFalse));
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    private static string Translated(int index, string english) =>
        ControlTowerScript.instance is { } state && state ? state.TranslateFunc(index) : english;
}
