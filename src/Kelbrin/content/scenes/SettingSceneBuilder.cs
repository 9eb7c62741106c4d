namespace Kelbrin.Content.Scenes;

/// <summary>The scene "Setting": the settings screen.</summary>
public static class SettingSceneBuilder
{
    public const string Name = "Setting";

    public static void Build()
    {
        SceneKit.Placeholder(Name, new Color(0.22f, 0.27f, 0.35f, 1f));
    }
}
