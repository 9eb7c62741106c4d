namespace Kelbrin.Content.Scenes;

/// <summary>The scene "Setting": the settings widgets under the screen's frame.</summary>
public static class SettingSceneBuilder
{
    public const string Name = "Setting";

    public static void Build()
    {
        var canvas = ScreenFrame.HubScreen(ScreenTexts.Settings, currency: false);
        SettingsPanel.Build(canvas.transform);
    }
}
