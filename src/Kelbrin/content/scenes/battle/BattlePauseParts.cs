using Kelbrin.Battle;
using Kelbrin.Content.Art;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;

namespace Kelbrin.Content.Scenes.Battle;

/// <summary>The pause button at the top left with its pause block and Home button, and the auto switch beside it.</summary>
internal static class BattlePauseParts
{
    public static readonly Vector2 PausePosition = new(-586f, 306f);
    public static readonly Vector2 AutoPosition = new(-482f, 306f);
    public static readonly Vector2 RoundSize = new(84f, 84f);
    public static readonly Vector2 AutoSize = new(102f, 84f);

    /// <summary>The dim over the battle while paused.</summary>
    public static readonly Color BlockColor = new(0.09f, 0.06f, 0.12f, 0.55f);

    public static Button Build(Canvas canvas)
    {
        // Created before the button, so the button (and its Home button) draws over it.
        var block = SceneKit.Box(canvas, "PauseBlock", Vector2.zero, new Vector2(1280f, 720f), BlockColor);
        var plate = UiKit.Panel(block, "PausedPlate", new Vector2(0f, 40f), new Vector2(360f, 96f));
        plate.raycastTarget = false;
        ScreenFrame.Title(plate, "PausedTitle", Vector2.zero, new Vector2(320f, 72f), ScreenTexts.In(BattleHudTexts.Paused));
        block.gameObject.SetActive(false);

        var image = SceneKit.Picture(canvas, "PauseBtn", PausePosition, RoundSize, BattleHudArt.Pause);
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        var pause = image.gameObject.AddComponent<PauseBtn>();
        pause.buttonImage = image;
        pause.buttonImg = [image.sprite, Resources.Load<Sprite>(BattleHudArt.Resume)];
        pause.pauseBlock = block.gameObject;
        button.onClick.AddPersistentListener(pause, nameof(PauseBtn.Pause));

        // The Home button is the pause button's child, placed at the middle of the screen under the block's title.
        var home = ScreenFrame.TextButton(image, PauseBtn.HomeName, new Vector2(-PausePosition.x, -PausePosition.y - 60f),
            new Vector2(240f, 72f), ScreenTexts.In(BattleHudTexts.Home), pause, nameof(PauseBtn.Home));
        home.gameObject.SetActive(false);
        return button;
    }

    /// <summary>The auto switch: its first press reads "On", the next "Off" and stops the team's auto fire.</summary>
    public static PauseBtn AutoSwitch(Canvas canvas)
    {
        var image = SceneKit.Picture(canvas, "AutoBtn", AutoPosition, AutoSize, BattleHudArt.AutoSwitch);
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        var auto = image.gameObject.AddComponent<PauseBtn>();
        var label = SceneKit.Label(image, "Text", new Vector2(0f, 4f), new Vector2(84f, 64f), "Auto", 20,
            TextAnchor.MiddleCenter, UiKit.Ink);
        label.font = Resources.Load<Font>(FontLibrary.ResourceFolder + "/BoldFont");
        label.lineSpacing = 0.9f;
        auto.autoOnOff_Text = label;
        button.onClick.AddPersistentListener(auto, nameof(PauseBtn.AutoOnOff));
        return auto;
    }
}
