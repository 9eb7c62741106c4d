using Kelbrin.Platform.Rendering;

namespace Kelbrin.Content.Scenes;

/// <summary>What the first scene shows: the start screen.</summary>
public static class FirstScreen
{
    public static void Build()
    {
        BuildTitle();
    }

    private static void BuildTitle()
    {
        var backdrop = new GameObject("Backdrop").AddComponent<ScreenRect>();
        backdrop.x = 0f;
        backdrop.y = 0f;
        backdrop.width = 1280f;
        backdrop.height = 720f;
        backdrop.color = new Color(0.98f, 0.86f, 0.55f);

        var band = new GameObject("Band").AddComponent<ScreenRect>();
        band.x = 0f;
        band.y = 250f;
        band.width = 1280f;
        band.height = 200f;
        band.color = new Color(0.36f, 0.66f, 0.42f);
        band.order = 1;

        var title = new GameObject("Title").AddComponent<ScreenLabel>();
        title.text = "Kelbrin";
        title.x = 520f;
        title.y = 272f;
        title.size = 80f;
        title.color = Color.white;
        title.order = 2;

        var subtitle = new GameObject("Subtitle").AddComponent<ScreenLabel>();
        subtitle.text = "Eggs, dinosaurs and a lot of tapping";
        subtitle.x = 455f;
        subtitle.y = 392f;
        subtitle.size = 24f;
        subtitle.color = new Color(1f, 0.97f, 0.85f);
        subtitle.order = 2;
    }
}
